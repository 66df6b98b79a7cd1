namespace Velkaris.Engine;

/// <summary>Marks designer data that clones share, since it never changes.</summary>
public interface IImmutable;
