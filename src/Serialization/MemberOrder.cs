namespace Velkaris.Serialization;

/// <summary>How a writer lists the fields of a class and its bases. A reader accepts either.</summary>
public enum MemberOrder
{
    /// <summary>The root base's fields first, under their plain names.</summary>
    BaseFirst,

    /// <summary>The class's own fields first; a base's non-public fields are named "Base+field".</summary>
    OwnFirst,
}
