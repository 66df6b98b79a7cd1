namespace Velkaris.Game.Data;

/// <summary>What ships and devices share: refit stages and a fitting grid.</summary>
public class Equipment : Product
{
    /// <summary>The refit program of each stage, in the order of unlocking.</summary>
    public int[] ModificationProgramId = [];

    /// <summary>The modification chosen at each unlocked stage.</summary>
    public int[] SelectModificationProgram = [];
    public int[] ModificationLevelNeed = [];

    /// <summary>How many stages are unlocked.</summary>
    public int OpenModification;
    public int equipLayerId;

    /// <summary>An owned ship's own grid.</summary>
    public EquipLayerGroup? equipLayerGroup;

    /// <summary>An owned ship's price for opening each cell.</summary>
    public EquipLayerGroup? blockUnlockData;
    public string? characteristic1;
    public string? characteristic2;
    public string? characteristic3;

    public int GetModificationProgramIdLength() => ModificationProgramId.Length;

    public int GetSelectModificationProgramLength() => SelectModificationProgram.Length;

    /// <summary>Unlocks the next stage, if there is one, with <paramref name="id"/> as its choice.</summary>
    public void AddSelectModificationProgram(int id)
    {
        if (OpenModification >= ModificationProgramId.Length)
        {
            return;
        }

        if (SelectModificationProgram.Length <= OpenModification)
        {
            Array.Resize(ref SelectModificationProgram, ModificationProgramId.Length);
        }

        SelectModificationProgram[OpenModification++] = id;
    }

    public void SaveSelectModificationProgram(int mId, int index)
    {
        if (SelectModificationProgram.Length == 0 && index == 0)
        {
            SelectModificationProgram = [mId];
        }
        else if (index >= 0 && index < SelectModificationProgram.Length)
        {
            SelectModificationProgram[index] = mId;
        }
    }

    public override void WriteValue(string? Tag, string? value)
    {
        base.WriteValue(Tag, value);
        switch (Tag)
        {
            case "str_ModificationProgramId": ModificationProgramId = Cell.Ints(value); break;
            case "str_ModificationLevelNeed": ModificationLevelNeed = Cell.Ints(value); break;
            case "EquipLayerId": equipLayerId = Cell.Int(value); break;
            case "str_Characteristic1": characteristic1 = value; break;
            case "str_Characteristic2": characteristic2 = value; break;
            case "str_Characteristic3": characteristic3 = value; break;
        }
    }
}
