/*
 * Fills one map event from its row: WholeRow walks the columns and calls Store for each, which
 * converts the text by its tag. A column that the row lacks leaves the field's initial value, and
 * an unknown tag is skipped. A cell that does not convert throws a FormatException, which
 * ReadColumns turns into a RowException that knows the line. The filled row then goes to
 * EventPointLibrary, which files it under EventId.
 */
namespace Velkaris.Game.Data;

/// <summary>What a planet of the star map can hold, with its battle and rewards.</summary>
public sealed class EventPoint : WholeRow
{
    public EventPointType EventType = EventPointType.HALL;
    public string EventModel = "";
    public int EventId;
    public int TriggerPlayerLevel;
    public int CoexistenceNumb;
    public int DefaultBattleId;
    public int DefaultBoxId;
    public int RefreshMechanism;
    public int RefreshValue;
    public int ResourceType;
    public int BaseOutput;
    public int TotalReserves;
    public int Incremental;
    public int MaxOutput;
    public int[] RewardItemIds = [];
    public int[] RewardCounts = [];
    public int[] RewardCountUps = [];
    public int[] RewardBoxIds = [];
    public int PlayerExp;

    public int luaEventType => (int)EventType;

    protected override void Store(string tag, string? value)
    {
        switch (tag)
        {
            // The cast does not ask for a defined member: 4 gives RESOURSEPOINT, while 9 is kept
            // as a value without a name.
            case "EventType": EventType = (EventPointType)Cell.Short(value); break;
            // A blank cell arrives as null and keeps the earlier text, so loading does not set
            // this field to null.
            case "EventModel": EventModel = value ?? EventModel; break;
            case "EventId": EventId = Cell.Int(value); break;
            case "TriggerPlayerLevel": TriggerPlayerLevel = Cell.Int(value); break;
            case "CoexistenceNumb": CoexistenceNumb = Cell.Int(value); break;
            case "DefaultBattleId": DefaultBattleId = Cell.Int(value); break;
            case "DefaultBoxId": DefaultBoxId = Cell.Int(value); break;
            // Short narrows what is accepted: 40000 fails the row, although the field is an int.
            case "RefreshMechanism": RefreshMechanism = Cell.Short(value); break;
            case "RefreshValue": RefreshValue = Cell.Int(value); break;
            case "ResourceType": ResourceType = Cell.Short(value); break;
            case "BaseOutput": BaseOutput = Cell.Int(value); break;
            case "TotalReserves": TotalReserves = Cell.Int(value); break;
            case "Incremental": Incremental = Cell.Int(value); break;
            case "MaxOutput": MaxOutput = Cell.Int(value); break;
            case "RewardItemIds": RewardItemIds = Cell.Ints(value); break;
            case "RewardCounts": RewardCounts = Cell.Ints(value); break;
            case "RewardCountUps": RewardCountUps = Cell.Ints(value); break;
            case "RewardBoxIds": RewardBoxIds = Cell.Ints(value); break;
            case "EventExp": PlayerExp = Cell.Int(value); break;
        }
    }
}
