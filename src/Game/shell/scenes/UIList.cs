using System.Text.Json;

namespace Velkaris.Game.Shell;

/// <summary>The table of UI names in "uiConfig.txt".</summary>
public sealed record UIList(List<UIName> list)
{
    public const string FileName = "uiConfig.txt";

    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static UIList Parse(string text)
    {
        // By hand, as the serialiser's warm-up would delay the first frame.
        using var document = JsonDocument.Parse(text.Trim());
        var rows = document.RootElement.GetProperty(nameof(list)).EnumerateArray();
        return new([.. rows.Select(row => new UIName(TextOf(row, nameof(UIName.uiname)), TextOf(row, nameof(UIName.sceneName))))]);
    }

    private static string TextOf(JsonElement row, string name) => row.TryGetProperty(name, out var value) ? value.GetString() ?? "" : "";
}
