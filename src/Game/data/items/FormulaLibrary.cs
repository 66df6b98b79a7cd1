/*
 * Keeps recipes in a list in the order they were added, duplicates included; GetFormula searches
 * from the end, so the latest recipe with an id wins.
 */
namespace Velkaris.Game.Data;

/// <summary>The workshop's recipes. Lookups give the shared templates.</summary>
public sealed class FormulaLibrary : Singleton<FormulaLibrary>
{
    private readonly List<Formula> mTemplesList = [];

    public IReadOnlyList<Formula> All => mTemplesList;

    public int ListCount => mTemplesList.Count;

    public void AddFormula(Formula formula) => mTemplesList.Add(formula);

    /// <summary>An unknown id gives an empty formula.</summary>
    public Formula GetFormula(int tempId) => mTemplesList.FindLast(formula => formula.templateId == tempId) ?? new Formula();

    public Formula OnGetFormula(int formulaId) => GetFormula(formulaId);

    /// <summary>
    /// Matches the subtype number, so Device finds subtype 3; no match gives an empty list.
    /// </summary>
    public List<Formula> OnGetFormulaByType(FormulaMainType formulaMainType) =>
        mTemplesList.FindAll(formula => formula.subType == (int)formulaMainType);
}
