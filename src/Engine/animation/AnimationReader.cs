/*
 * Builds an AnimationSet from XML. Read hands one list of tracks to ReadClip for clip after clip,
 * so that track indexes run on through the whole set. An Animator relies on this: it sizes its
 * array of writers by TrackCount and looks them up by track index.
 */
using System.Xml.Linq;

namespace Velkaris.Engine;

/// <summary>Reads an animation set. The format is described in docs/templates.md.</summary>
internal static class AnimationReader
{
    public static AnimationSet Read(ContentFile file, XElement element)
    {
        List<AnimationTrack> allTracks = [];
        // ToList reads the clips once, here; a lazy query would add their tracks again on every
        // enumeration, and TrackCount would no longer fit the indexes.
        var clips = element.Elements("Clip").Select(clip => ReadClip(file, clip, allTracks)).ToList();
        // Without a "default", the first clip that is not "always" starts; a name that matches no
        // clip leaves the set without a starting state.
        var first = file.Read<string?>(element, "default", null);
        return new AnimationSet
        {
            Clips = clips,
            Default = clips.Find(clip => first is null ? !clip.Always : clip.Name == first),
            AlwaysApplied = [.. clips.Where(clip => clip.Always)],
            TrackCount = allTracks.Count,
            Transitions =
            [
                .. element.Elements("Transition").Select(rule => new AnimationSet.Transition(
                    file.Read<string?>(rule, "from", null),
                    file.Read(rule, "to", ""),
                    file.Read(rule, "when", ""),
                    file.Read(rule, "is", true),
                    file.Read(rule, "fade", 0f))),
            ],
        };
    }

    private static AnimationClip ReadClip(ContentFile file, XElement element, List<AnimationTrack> allTracks)
    {
        var firstTrack = allTracks.Count;
        foreach (var track in element.Elements("Track"))
        {
            // Add runs last, so a track that fails to read takes no index and leaves no gap.
            file.Try(track, () => allTracks.Add(new AnimationTrack(
                allTracks.Count,
                file.Read(track, "path", "."),
                file.Read(track, "property", ""),
                Keyframes.Parse(file.Read(track, "keys", ""), ParseKey),
                file.Read(track, "ease", Easing.Linear))));
        }

        // After 3 tracks of earlier clips, this clip's begin at index 3. Their latest end time is
        // the default length, or 0 without tracks.
        var tracks = allTracks[firstTrack..];
        return new AnimationClip
        {
            Name = file.Read(element, "name", ""),
            Length = file.Read(element, "length", tracks.Select(track => track.Keys.EndTime).DefaultIfEmpty().Max()),
            Loop = file.Read(element, "loop", false),
            Next = file.Read<string?>(element, "next", null),
            Driver = file.Read<string?>(element, "driver", null),
            Always = file.Read(element, "always", false),
            Tracks = [.. tracks],
            Events =
            [
                .. element.Elements("Event").Select(call =>
                    (file.Read(call, "time", 0f), file.Read(call, "call", ""), file.Read<string?>(call, "argument", null))),
            ],
        };
    }

    /// <summary>
    /// A flag fills all four components with 1 or 0, which the setters read back as X &gt;= 0.5.
    /// </summary>
    private static Vector4 ParseKey(string text) => bool.TryParse(text, out var flag) ? new Vector4(flag ? 1 : 0) : MaterialReader.ParseVector(text);
}
