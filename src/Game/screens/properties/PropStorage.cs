using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Velkaris.Game.Screens;

/// <summary>Keeps one property sheet for each equipment object, for as long as that object lives.</summary>
public sealed class PropStorage
{
    private static PropStorage? _instance;

    private readonly ConditionalWeakTable<Equipment, EquipPropsInfo> _sheets = [];

    public static PropStorage Instance => _instance ??= new PropStorage();

    public static void Destroy()
    {
        _instance?.Clear();
        _instance = null;
    }

    /// <summary>A sheet that is already there comes as it stands, without recalculation.</summary>
    [return: NotNullIfNotNull(nameof(equipment))]
    public EquipPropsInfo? GetInfoProp(Equipment? equipment) =>
        equipment is null ? null : _sheets.GetValue(equipment, EquipPropsInfo.GetEquipPropsInfo);

    public void CalculateModifications(Equipment? equipment) => GetInfoProp(equipment)?.CalculateModifications();

    public void Clear() => _sheets.Clear();
}
