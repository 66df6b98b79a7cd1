/*
 * Checks that a save comes back as one whole set, or that the trouble is reported, after
 * interrupted writes, damaged or absent files and resets. The two interruption tests put an old
 * set on disk, write a new one through a disk that fails after a given number of operations,
 * restart the server and compare it with both sets. DyingDisk fails on the real folder;
 * PowerCutDisk also keeps a model of what was flushed and needs CutPower before the restart. The
 * other tests mostly change files or records by hand and read what StartServer loads and lists as
 * damaged or missing.
 */
using Velkaris.Game.Data;
using Velkaris.Game.Net;
using Velkaris.Game.Server;
using Velkaris.Game.Shell;

namespace Velkaris.Game.Tests.Server;

public sealed class SaveTests : ServerFixture
{
    /// <summary>
    /// The names in file order, spelling included: the stored form depends on them, so a renamed,
    /// added or moved stored member of Skill shows up here.
    /// </summary>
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
        // The length of wasNew is both the round and the number of operations allowed. It grows by
        // one until a write goes through, so the failure visits each operation of the save in
        // turn.
        for (var hasFailed = true; hasFailed;)
        {
            Write(oldFiles, new SaveDisk());
            hasFailed = Write(newFiles, new DyingDisk(operationsLeft: wasNew.Count));
            StartServer();
            wasNew.Add(DescribeServer() == newState);
            Assert.Equal(wasNew[^1] ? newState : oldState, DescribeServer());
            Assert.All(wasNew[^1] ? newFiles : oldFiles, file => Assert.Equal(file.Value, File.ReadAllBytes(SavePath(file.Key))));
        }

        // Eight writes, the flush of the draft and the commit must get through for the new set to count.
        Assert.Equal(10, wasNew.IndexOf(true));
        // After the commit a failure can no longer bring the old set back, although the write
        // still reports it.
        Assert.DoesNotContain(false, wasNew.Skip(10));
    }

    [Fact]
    public void A_power_cut_at_any_operation_brings_back_one_whole_set_and_never_one_older_than_a_finished_save()
    {
        var (oldFiles, oldState) = (Server.Snapshot(), DescribeServer());
        Give(2000041);
        Send(CmdCode.BUY_POWER);
        var (newFiles, newState) = (Server.Snapshot(), DescribeServer());

        List<bool> wasNew = [];
        for (var hasFailed = true; hasFailed;)
        {
            Write(oldFiles, new SaveDisk());
            // Made after the old set is written, because the constructor takes what it finds on
            // disk as flushed.
            var disk = new PowerCutDisk(App.DataFolder, operationsLeft: wasNew.Count);
            hasFailed = Write(newFiles, disk);
            disk.CutPower();
            StartServer();
            wasNew.Add(DescribeServer() == newState);
            Assert.Equal(wasNew[^1] ? newState : oldState, DescribeServer());
            Assert.All(wasNew[^1] ? newFiles : oldFiles, file => Assert.Equal(file.Value, File.ReadAllBytes(SavePath(file.Key))));
        }

        Assert.True(wasNew[^1], "a save that was reported done is still there after a power cut");
        // No fixed count here, but once one more operation has brought the new set, further ones
        // must not lose it.
        Assert.DoesNotContain(false, wasNew.SkipWhile(isNew => !isNew));
    }

    [Fact]
    public void A_file_in_the_place_of_a_save_folder_holds_up_no_save()
    {
        // These are the names the save uses for its own folders; plain files there must be cleared
        // out of the way.
        File.WriteAllText(SavePath("save-committed"), "stray");
        File.WriteAllText(SavePath("save-draft"), "stray");
        Give(Credits, 321);
        var files = Server.Snapshot();

        Assert.False(Write(files, new SaveDisk()));
        Assert.False(Path.Exists(SavePath("save-committed")) || Path.Exists(SavePath("save-draft")));
        Assert.All(files, file => Assert.Equal(file.Value, File.ReadAllBytes(SavePath(file.Key))));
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
        // The player record refers to the cruiser by id while the ship itself is stored in the
        // package, so losing the package would leave dead ids in the team and the queue.
        Player.SetTeamMember(2, 0, cruiser.uniqueId);
        Player.AddRepairQueue(cruiser);
        Server.SaveAllData();
        var stump = File.ReadAllBytes(SavePath(name))[..100];
        File.WriteAllBytes(SavePath(name), stump);

        StartServer();
        // New devices draw new ids after the load, which would clash with loaded items if the
        // numbering had started over.
        Give(3000101, 30);

        Assert.Equal([name], Server.DamagedFiles);
        Assert.Equal(stump, File.ReadAllBytes(Directory.GetFiles(SavePath("damaged")).Single()));
        Assert.Distinct(Owned.GetAllSpaceships().Concat<Item>(Owned.GetAllDevice()).Select(item => item.uniqueId));
        // 0 marks an empty slot; any other id must belong to a ship the player owns.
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

        // Saving writes the impossible value as it is; the record is judged on loading.
        Server.SaveAllData();
        var saved = File.ReadAllBytes(SavePath(SaveFiles.Player));
        StartServer();

        Assert.Equal([SaveFiles.Player], Server.DamagedFiles);
        Assert.Equal(saved, File.ReadAllBytes(Directory.GetFiles(SavePath("damaged")).Single()));
        // These are a new player's figures: the whole record is given up, the 500 credits
        // included, not just the one bad field.
        Assert.Equal((1, 1, 1000), (Player.BattleIndex, Player.level, Player.gameMoney));
    }

    [Fact]
    public void The_last_stage_cleared_and_every_level_are_no_damage()
    {
        // BattleIndex names the next stage to play, so after the last stage it is one above the
        // highest event id.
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
        // The full save has to come first: a file counts as missing when others are there, while a
        // folder with none is a first start.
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
        // A save after a failed load would put an empty state over the player's files.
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
        // Asking for the data fills the cache, so the save made on Restart meets a filled one.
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
        // Pausing after the reset must not write the player back; the file list that follows would
        // show it.
        App.SetPaused(true);

        Assert.Equal([SavePath(SaveFiles.Setting)], Directory.GetFiles(App.DataFolder));
        StartServer();
        Assert.Equal(1000, Player.gameMoney);
        // The new items are numbered above the old ones although those are gone, so an id from
        // before the reset does not come up again.
        Assert.All(Owned.GetAllSpaceships(), ship => Assert.True(ship.uniqueId > highestId && ship.equipLayerGroup!.DeviceIds.Any()));
    }

    /// <summary>True if the write failed.</summary>
    private static bool Write(Dictionary<string, byte[]> files, SaveDisk disk)
    {
        var store = new SaveStore(App.DataFolder, disk);
        // Begin starts the write and Wait sees it to its end; Failure is read after that, when the
        // outcome is settled.
        store.Begin(files);
        store.Wait();
        return store.Failure is not null;
    }

    /// <summary>Does some operations, then half of the next write or nothing of any other.</summary>
    private sealed class DyingDisk(int operationsLeft) : SaveDisk
    {
        public override void Write(string path, byte[] bytes)
        {
            // Half the bytes go out before the count is checked, so a write that fails leaves a
            // torn file: of 100 bytes, the first 50.
            base.Write(path, bytes[..(bytes.Length / 2)]);
            Step(() => base.Write(path, bytes));
        }

        public override void Replace(string from, string to) => Step(() => base.Replace(from, to));

        public override void RenameFolder(string from, string to) => Step(() => base.RenameFolder(from, to));

        public override void DeleteFolder(string path) => Step(() => base.DeleteFolder(path));

        public override void DeleteFile(string path) => Step(() => base.DeleteFile(path));

        public override void FlushFolder(string path) => Step(() => base.FlushFolder(path));

        private void Step(Action operation)
        {
            // With 2 left, two operations pass and the third throws. The count stays below zero,
            // so later ones fail as well.
            if (operationsLeft-- <= 0)
            {
                throw new IOException("No space left on device");
            }

            operation();
        }
    }

    /// <summary>
    /// A disk of which a power cut keeps only what was flushed: the bytes of a file once it is written, the names in a
    /// folder once the folder is flushed. The cut comes before an operation, as that operation fails, or after the last.
    /// Only the save files and the save's own folders take part.
    /// </summary>
    private sealed class PowerCutDisk : SaveDisk
    {
        private readonly string _root;
        private readonly HashSet<string> _own;
        /// <summary>
        /// Nodes are numbers that stand for a file or folder whatever its name. This maps current
        /// full paths to them.
        /// </summary>
        private readonly Dictionary<string, int> _nodes = [];
        /// <summary>
        /// For a folder's node, the entries as the running program sees them.
        /// </summary>
        private readonly Dictionary<int, Dictionary<string, int>> _names = [];
        /// <summary>
        /// The same entries as of the folder's last flush, which is what a power cut leaves.
        /// </summary>
        private readonly Dictionary<int, Dictionary<string, int>> _keptNames = [];
        /// <summary>
        /// Contents by file node; a node without an entry here is a folder. Entries stay after a
        /// delete, as a kept name may still lead to them.
        /// </summary>
        private readonly Dictionary<int, byte[]> _bytes = [];
        private int _operationsLeft;
        private int _lastNode;

        public PowerCutDisk(string root, int operationsLeft)
        {
            (_root, _operationsLeft) = (Path.GetFullPath(root), operationsLeft);
            var rootNode = Folder(_root);
            // The files found in the root now, plus the save's two folders; CutPower neither
            // deletes nor restores other root entries.
            var own = Directory.GetFiles(_root).Select(Path.GetFileName).Concat(["save-draft", "save-committed"]);
            _own = [.. own.OfType<string>()];
            foreach (var name in _own.Where(name => Path.Exists(Path.Combine(_root, name))))
            {
                Scan(rootNode, Path.Combine(_root, name));
            }

            // A copy, since the live names change with later operations while the kept ones wait
            // for a flush.
            _keptNames[rootNode] = new(_names[rootNode]);
        }

        public override void Write(string path, byte[] bytes)
        {
            // Counting comes first here and in the other operations, so one that fails has touched
            // neither the model nor the disk.
            Step();
            path = Path.GetFullPath(path);
            var parent = FolderOf(path);
            // An existing name keeps its node, so new bytes under a kept name last at once; a new
            // name is lost in a cut until its folder is flushed.
            var node = _names[parent].TryGetValue(Path.GetFileName(path), out var old) ? old : ++_lastNode;
            (_names[parent][Path.GetFileName(path)], _nodes[path], _bytes[node]) = (node, node, bytes);
            base.Write(path, bytes);
        }

        public override void Replace(string from, string to)
        {
            Step();
            // The target's old node loses its live name but stays in the kept names, so a cut
            // before the flush brings the old file back.
            Move(from, to);
            base.Replace(from, to);
        }

        public override void RenameFolder(string from, string to)
        {
            Step();
            Move(from, to);
            base.RenameFolder(from, to);
        }

        public override void DeleteFolder(string path)
        {
            Step();
            Unlink(path);
            base.DeleteFolder(path);
        }

        public override void DeleteFile(string path)
        {
            Step();
            Unlink(path);
            base.DeleteFile(path);
        }

        public override void FlushFolder(string path)
        {
            Step();
            var node = _nodes[Path.GetFullPath(path)];
            // Takes in this folder's names alone; folders inside it need a flush of their own.
            _keptNames[node] = new(_names[node]);
            base.FlushFolder(path);
        }

        /// <summary>Puts back on the real disk what the model says a power cut leaves of the save.</summary>
        public void CutPower()
        {
            foreach (var name in _own)
            {
                var path = Path.Combine(_root, name);
                if (Directory.Exists(path))
                {
                    Directory.Delete(path, recursive: true);
                }
                else if (File.Exists(path))
                {
                    File.Delete(path);
                }
            }

            Restore(_nodes[_root], _root);
        }

        private void Restore(int folder, string path)
        {
            // The filter by own names applies at the root; below it all kept names return. A
            // folder without kept names comes back empty.
            foreach (var (name, node) in _keptNames.GetValueOrDefault(folder, []).Where(entry => path != _root || _own.Contains(entry.Key)))
            {
                var target = Path.Combine(path, name);
                if (_bytes.TryGetValue(node, out var bytes))
                {
                    File.WriteAllBytes(target, bytes);
                }
                else
                {
                    Directory.CreateDirectory(target);
                    Restore(node, target);
                }
            }
        }

        private int Folder(string path)
        {
            var node = ++_lastNode;
            (_nodes[path], _names[node]) = (node, []);
            return node;
        }

        private void Scan(int parent, string path)
        {
            if (File.Exists(path))
            {
                var node = ++_lastNode;
                (_nodes[path], _bytes[node]) = (node, File.ReadAllBytes(path));
                _names[parent][Path.GetFileName(path)] = node;
                return;
            }

            var folder = Folder(path);
            _names[parent][Path.GetFileName(path)] = folder;
            Array.ForEach(Directory.GetFileSystemEntries(path), entry => Scan(folder, entry));
            _keptNames[folder] = new(_names[folder]);
        }

        /// <summary>The folder's node, made as the real write makes the folder: its name is not yet kept.</summary>
        private int FolderOf(string path)
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
            if (!_nodes.TryGetValue(folder, out var node))
            {
                node = Folder(folder);
                _names[FolderOf(folder)][Path.GetFileName(folder)] = node;
            }

            return node;
        }

        private void Move(string from, string to)
        {
            (from, to) = (Path.GetFullPath(from), Path.GetFullPath(to));
            var node = _nodes[from];
            _names[FolderOf(from)].Remove(Path.GetFileName(from));
            _names[FolderOf(to)][Path.GetFileName(to)] = node;
            // The paths inside a folder move with it: save-draft/x becomes save-committed/x. The
            // slash keeps a name like save-draft2 out, and ToList is needed because the loop
            // changes the dictionary.
            foreach (var path in _nodes.Keys.Where(path => path == from || path.StartsWith(from + "/", StringComparison.Ordinal)).ToList())
            {
                _nodes[to + path[from.Length..]] = _nodes[path];
                _nodes.Remove(path);
            }
        }

        private void Unlink(string path)
        {
            path = Path.GetFullPath(path);
            // The live name goes; bytes and kept names stay, so a cut can undo a delete that was
            // not flushed.
            _names[FolderOf(path)].Remove(Path.GetFileName(path));
            foreach (var gone in _nodes.Keys.Where(known => known == path || known.StartsWith(path + "/", StringComparison.Ordinal)).ToList())
            {
                _nodes.Remove(gone);
            }
        }

        private void Step()
        {
            if (_operationsLeft-- <= 0)
            {
                throw new IOException("The power went off");
            }
        }
    }
}
