namespace Velkaris.Game.Data;

/// <summary>A bundle of effects that can be chosen at a refit stage.</summary>
public sealed class Modification : WholeRow
{
    public int templeteId;
    public int type;
    public string? icon;
    public string Name = "";
    public string Describe = "";

    /// <summary><see cref="EffectType"/> codes; the amounts run parallel to them.</summary>
    public int[] Effect = [];
    public int[] EffectValue = [];

    public int LuaGetEffectLength() => Effect.Length;

    public int LuaGetEffectValueLength() => EffectValue.Length;

    protected override void Store(string tag, string? value)
    {
        switch (tag)
        {
            case "ModificationId": templeteId = Cell.Int(value); break;
            case "Type": type = Cell.Int(value); break;
            case "str_Icon": icon = value; break;
            case "str_Name": Name = value ?? ""; break;
            case "str_Describe": Describe = value ?? ""; break;
            case "str_Effect": Effect = Cell.Ints(value); break;
            case "str_EffectValue": EffectValue = Cell.Ints(value); break;
        }
    }
}
