/*
 * Tells the script catalog which engine, widget and runtime types scripts can use, and under which
 * names. Register enters the value types with their components, then the protobuf records, then
 * the classes with a list of member names. The two arrays hold the classes that need no treatment
 * of their own and are entered with "*". Classes that need a narrower list or added functions have
 * their own entry in Register. The nested DelegateFactory and Debugger exist to be called from
 * scripts.
 */
using System.Collections;
using System.Reflection;
using ProtoBuf;
using Velkaris.Scripting;

namespace Velkaris.Game.Shell;

/// <summary>What the scripts see of the engine, the widgets and the runtime.</summary>
public sealed class PlatformBindings : IScriptBindings
{
    /// <summary>
    /// The script name is built from the type's name, so Camera becomes "Engine.Camera". Renaming a
    /// type here also renames it for the scripts.
    /// </summary>
    private static readonly Type[] EngineClasses =
    [
        typeof(Component), typeof(Asset), typeof(Camera), typeof(Light), typeof(Material), typeof(Renderer), typeof(MeshRenderer),
        typeof(Texture), typeof(ParticleEmitter), typeof(Animator), typeof(Volume), typeof(BoxVolume), typeof(SphereVolume),
        typeof(Physics), typeof(Ray), typeof(RayHit), typeof(AsyncLoad), typeof(AudioSource), typeof(AudioClip), typeof(Quality),
        typeof(Key), typeof(Touch), typeof(TouchPhase), typeof(SystemLanguage), typeof(AssetBundle),
    ];

    private static readonly Type[] WidgetClasses =
    [
        typeof(Widget), typeof(Sprite), typeof(Picture), typeof(Label), typeof(Panel), typeof(Grid), typeof(ScrollView),
        typeof(ProgressBar), typeof(Slider), typeof(ScrollBar), typeof(Button), typeof(Toggle), typeof(TextInput), typeof(PopupList),
        typeof(DragDropItem), typeof(EventListener), typeof(EventCamera), typeof(Widgets.Pointer), typeof(Callbacks), typeof(Tweener),
        typeof(TweenStyle), typeof(TweenAlpha), typeof(Theme),
    ];

    public void Register(ScriptCatalog catalog)
    {
        catalog.Value<Vector2>("Vector2", "x", "y");
        catalog.Value<Vector3>("Vector3", "x", "y", "z");
        catalog.Value<Quaternion>("Quaternion", "x", "y", "z", "w");
        catalog.Value<Colour>("Colour", "r", "g", "b", "a");
        // Records are found by reflection in the assembly of this class, so a new class marked
        // with ProtoContract needs no entry here. The false leaves out classes that merely inherit
        // the mark.
        catalog.Records(GetType().Assembly.GetTypes().Where(type => type.IsClass && type.IsDefined(typeof(ProtoContractAttribute), false)));

        Array.ForEach(EngineClasses, type => catalog.Class(type, "Engine." + type.Name, "*"));
        Array.ForEach(WidgetClasses, type => catalog.Class(type, "Widgets." + type.Name, "*"));
        // The lambdas give scripts fixed signatures for finding and adding. Get is entered twice:
        // a string goes through ComponentTypes.Named to find the type, while a Type is used
        // directly.
        catalog.Class<Node>("Engine.Node", "*")
            .With("Find", (Node node, string path) => node.Find(path))
            .With("Get", (Node node, string kind) => node.Get(ComponentTypes.Named(kind)))
            .With("Get", (Node node, Type kind) => node.Get(kind))
            .With("Add", (Node node, Type kind) => node.Add(kind));
        catalog.Class<Behaviour>("Engine.Behaviour", "StopAllRoutines CancelCalls");
        catalog.Class(typeof(App), "Engine.App", "Version TargetFrameRate IsPaused Quit");
        catalog.Class(typeof(Screen), "Engine.Screen", "Width Height Dpi");
        // Today gives the local date as eight digits, year first and with leading zeros, so that
        // comparing two texts compares their dates. The invariant culture keeps the player's
        // regional calendar out of it.
        catalog.Class(typeof(Time), "Engine.Time", "Frame Scale Delta UnscaledDelta Now UnscaledNow Real")
            .With("Today", () => Time.LocalNow.ToString("yyyyMMdd", System.Globalization.CultureInfo.InvariantCulture));
        catalog.Class(typeof(Input), "Engine.Input", "MousePosition KeyDown KeyHeld KeyUp Touches");
        catalog.Class(typeof(Localisation), "Localization", "*");

        catalog.Class<object>("System.Object", "Equals ToString");
        catalog.Class<string>("System.String", "Format IsNullOrEmpty");
        catalog.Class<Type>("System.Type", "Name FullName");
        catalog.Class<Enum>("System.Enum", "GetNames");
        catalog.Class<Delegate>("System.Delegate", "Combine Remove");
        catalog.Class<IEnumerator>("System.IEnumerator", "MoveNext Current");
        // Covers List<int> alone; a list of another element type is a different class and would
        // need its own entry.
        catalog.Class<List<int>>("System.IntList", "Count");
        // A static class cannot be a type argument in C#, so this one and Debugger are passed as a
        // Type value instead of through Class<T>.
        catalog.Class(typeof(DelegateFactory), "DelegateFactory", "*");
        catalog.Class(typeof(Debugger), "Debugger", "*");
    }

    /// <summary>Makes a callback once, for a script that wants to remove it again later.</summary>
    private static class DelegateFactory
    {
        /// <summary>
        /// Returns its argument unchanged. The parameter type does the work, since the script's
        /// function has to become an Action before the call, and the script gets that same delegate
        /// back to keep.
        /// </summary>
        public static Action Action(Action function) => function;

        public static Action<Node> VoidDelegate(Action<Node> function) => function;
    }

    /// <summary>
    /// Forwards to Util, so messages from scripts take the same way as those from the C# code.
    /// </summary>
    private static class Debugger
    {
        public static void Log(string text) => Util.Log(text);

        public static void LogWarning(string text) => Util.LogWarning(text);

        public static void LogError(string text) => Util.LogError(text);
    }
}
