using Velkaris.Game.Data;
using Velkaris.Game.Net;
using Velkaris.Game.Server;
using Velkaris.Game.Shell;

namespace Velkaris.Game.Tests.Server;

public sealed class SaveTests : ServerFixture
{
    private const string StoredSkillMembers =
        "_type _preCoolDown coolDown _muzzleEffect _bulletMaterial _trailMaterial _hitEffect _destroyEffect _connectTime " +
        "_maxConnectTime _scalingFactor attackTarget attackMask _playerValidMask _enemyValidMask coolTime " +
        "_perShootNumber _randomGenerationTime _cycleGenerationTime _perMultiRandomRangeX _perMultiRandomRangeY " +
        "_shootDirection _leftShootDirectionDeviationValue _rightShootDirectionDeviationValue _strafeType _strafeRange " +
        "_strafeInterval life tacticalMarking rangeOfAction _lifeTime _lifeTDistance _hitRate crit critDamage _destroyed " +
        "_penetrate _maxShootRange _minShootRange daDcoefficient minHotHurt maxHotHurt minElectricHurt maxElectricHurt " +
        "minKineticHurt maxKineticHurt _initSpeed _acceleration _maxSpeed _guideStartTime _guideTime _guideInterval " +
        "_cornerTime _maxAngle _lockTargetOffseX _lockTargetOffseY _missileIgnitionTime _virtualMuzzleNum " +
        "_virtualMuzzleOffsetX _virtualMuzzleOffsetY _airExplosion loadingUav uavNumb _haloEffect _haloDuration " +
        "_haloRange _buffEffect _buffDuration _buffInterval buffs buffValues _buffMinValues _buffMaxValues";

    [Fact]
    public void A_save_cut_short_at_any_operation_leaves_one_whole_set()
    {
        var (oldFiles, oldState) = (Server.Snapshot(), DescribeServer());
        Give(2000041);
        Give(6000001);
        Send(CmdCode.BUY_POWER);
        var (newFiles, newState) = (Server.Snapshot(), DescribeServer());

        List<bool> wasNew = [];
        for (var hasFailed = true; hasFailed;)
        {
            Write(oldFiles, new SaveDisk());
            hasFailed = Write(newFiles, new DyingDisk(operationsLeft: wasNew.Count));
            StartServer();
            wasNew.Add(DescribeServer() == newState);
            Assert.Equal(wasNew[^1] ? newState : oldState, DescribeServer());
            Assert.All(wasNew[^1] ? newFiles : oldFiles, file => Assert.Equal(file.Value, File.ReadAllBytes(SavePath(file.Key))));
        }

        // Eight writes and the commit must get through for the new set to count.
        Assert.Equal(9, wasNew.IndexOf(true));
        Assert.DoesNotContain(false, wasNew.Skip(9));
    }

    [Theory]
    [InlineData(SaveFiles.Setting)]
    [InlineData(SaveFiles.Player)]
    [InlineData(SaveFiles.Package)]
    [InlineData(SaveFiles.Achievements)]
    public void A_damaged_file_is_set_aside_and_leaves_no_clashing_or_dead_ids(string name)
    {
        Give(2000041);
        var cruiser = Owned.GetAllSpaceships()[^1];
        Player.SetTeamMember(2, 0, cruiser.uniqueId);
        Player.AddRepairQueue(cruiser);
        Server.SaveAllData();
        var stump = File.ReadAllBytes(SavePath(name))[..100];
        File.WriteAllBytes(SavePath(name), stump);

        StartServer();
        Give(3000101, 30);

        Assert.Equal([name], Server.DamagedFiles);
        Assert.Equal(stump, File.ReadAllBytes(Directory.GetFiles(SavePath("damaged")).Single()));
        Assert.Distinct(Owned.GetAllSpaceships().Concat<Item>(Owned.GetAllDevice()).Select(item => item.uniqueId));
        Assert.All(Player.teamTwo.Concat(Player.repairQueue).Where(id => id != 0), id => Assert.NotNull(Owned.GetSpaceshipById(id)));
    }

    [Theory]
    [InlineData("stage", int.MaxValue)]
    [InlineData("stage", 0)]
    [InlineData("level", 9999)]
    [InlineData("level", -1)]
    [InlineData("money", -1)]
    [InlineData("khorium", -5)]
    public void A_player_record_that_play_cannot_produce_counts_as_damaged(string field, int value)
    {
        Give(Credits, 500);
        switch (field)
        {
            case "stage": Player.BattleIndex = value; break;
            case "level": Player.level = value; break;
            case "money": Player.gameMoney = value; break;
            default: Player.khorium = value; break;
        }

        Server.SaveAllData();
        var saved = File.ReadAllBytes(SavePath(SaveFiles.Player));
        StartServer();

        Assert.Equal([SaveFiles.Player], Server.DamagedFiles);
        Assert.Equal(saved, File.ReadAllBytes(Directory.GetFiles(SavePath("damaged")).Single()));
        Assert.Equal((1, 1, 1000), (Player.BattleIndex, Player.level, Player.gameMoney));
    }

    [Fact]
    public void The_last_stage_cleared_and_every_level_are_no_damage()
    {
        Player.BattleIndex = EventPointLibrary.Instance.All.Max(point => point.EventId) + 1;
        Player.level = PlayerLevelLibrary.Instance.GetMaxLevel();
        Restart();
        Assert.Empty(Server.DamagedFiles);
        Assert.Equal(PlayerLevelLibrary.Instance.GetMaxLevel(), Player.level);
    }

    [Theory]
    [InlineData(SaveFiles.Player)]
    [InlineData(SaveFiles.Package)]
    [InlineData(SaveFiles.Achievements)]
    public void A_file_missing_beside_the_others_is_told(string name)
    {
        Server.SaveAllData();
        File.Delete(SavePath(name));
        StartServer();
        Assert.Equal([name], Server.MissingFiles);
        Assert.Empty(Server.DamagedFiles);
    }

    [Fact]
    public void A_first_start_and_a_start_after_a_reset_are_silent()
    {
        Assert.Empty(Server.MissingFiles);
        Server.SaveAllData();
        Send(CmdCode.RESET_GAME);
        DataManager.Instance.ClearPlayerData();
        StartServer();
        Assert.Empty(Server.MissingFiles);
    }

    [Fact]
    public void A_file_that_cannot_be_opened_stops_the_load_and_nothing_is_saved()
    {
        Directory.CreateDirectory(SavePath(SaveFiles.Package));
        Assert.Contains(SaveFiles.Package, Assert.Throws<DataFileException>(StartServer).Message);
        Server.SaveAllData();
        Assert.Empty(Directory.GetFiles(App.DataFolder));
    }

    [Fact]
    public void A_skill_block_is_stored_under_its_file_names_in_order()
    {
        var record = System.Formats.Nrbf.NrbfDecoder.DecodeClassRecord(new MemoryStream(SaveFiles.Format.ToBytes(new Skill())));
        Assert.Equal(StoredSkillMembers, string.Join(' ', record.MemberNames));
    }

    [Fact]
    public void A_filled_buff_cache_is_left_out()
    {
        Give(3000402);
        Assert.NotEmpty(Owned.GetAllDevice()[^1].skill.GetBufferDatas());
        Restart();
        Assert.Equal(BufferType.HotHurtDamage_int, Owned.GetAllDevice()[^1].skill.GetBufferDatas()[0].bufferType);
    }

    [Fact]
    public void A_reset_keeps_only_the_server_settings_and_the_layouts()
    {
        Give(Credits, 777);
        Server.SaveAllData();
        var highestId = Owned.GetAllDevice().Max(device => device.uniqueId);
        Send(CmdCode.RESET_GAME);
        DataManager.Instance.ClearPlayerData();
        App.SetPaused(true);

        Assert.Equal([SavePath(SaveFiles.Setting)], Directory.GetFiles(App.DataFolder));
        StartServer();
        Assert.Equal(1000, Player.gameMoney);
        Assert.All(Owned.GetAllSpaceships(), ship => Assert.True(ship.uniqueId > highestId && ship.equipLayerGroup!.DeviceIds.Any()));
    }

    /// <summary>True if the write failed.</summary>
    private static bool Write(Dictionary<string, byte[]> files, SaveDisk disk)
    {
        var store = new SaveStore(App.DataFolder, disk);
        store.Begin(files);
        store.Wait();
        return store.Failure is not null;
    }

    /// <summary>Does some operations, then half of the next write or nothing of any other.</summary>
    private sealed class DyingDisk(int operationsLeft) : SaveDisk
    {
        public override void Write(string path, byte[] bytes)
        {
            base.Write(path, bytes[..(bytes.Length / 2)]);
            Step(() => base.Write(path, bytes));
        }

        public override void Replace(string from, string to) => Step(() => base.Replace(from, to));

        public override void RenameFolder(string from, string to) => Step(() => base.RenameFolder(from, to));

        public override void DeleteFolder(string path) => Step(() => base.DeleteFolder(path));

        private void Step(Action operation)
        {
            if (operationsLeft-- <= 0)
            {
                throw new IOException("No space left on device");
            }

            operation();
        }
    }
}
