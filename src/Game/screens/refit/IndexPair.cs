namespace Velkaris.Game.Screens;

/// <summary>A modification's place on the refit screen: its group's position, and its template id.</summary>
public readonly record struct IndexPair(int groupIndex, int modificationIndex);
