namespace Velkaris.Driver;

/// <summary>
/// Acts on widgets through the mouse and keyboard. A path names active objects from the outside in and may skip levels,
/// so "Shop/Buy" is a "Buy" anywhere below a "Shop". Actions wait for their widget to come within reach.
/// </summary>
public static class WidgetActions
{
    private const float Patience = 10;

    /// <summary>Where on a widget the pointer tries to reach it, the middle first.</summary>
    private static readonly Vector2[] Probes = [new(0.5f, 0.5f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f), new(0.05f, 0.05f)];

    /// <summary>Every object that takes the pointer and that a click could reach now, with a point at which it would.</summary>
    public static IEnumerable<(Node Node, Vector2 Point)> Reachable() =>
        from area in InterfaceRoot.Current?.Node.GetAllInChildren<HitArea>() ?? []
        let point = ReachOf(area.Node)
        where point is not null
        select (area.Node, point.Value);

    /// <summary>A screen point at which a click goes to the object, to a part of it or to the control that it is part of.</summary>
    public static Vector2? ReachOf(Node node)
    {
        var widget = node.GetInChildren<Widget>()?.Node;
        if (widget is null || EventCamera.ScreenAreaOf(widget) is not { } area)
        {
            return null;
        }

        var own = node.GetInChildren<HitArea>()?.Node ?? node.GetInParent<HitArea>()?.Node;
        return Probes.Select(probe => (Vector2?)area.At(probe)).FirstOrDefault(point => own is not null && EventCamera.Pick(point!.Value) == own);
    }

    private static IEnumerable<Node> Matches(Node node, string[] names) =>
        from child in node.Children
        where child.Active
        orderby child.Name != names[0]
        from match in child.Name != names[0] ? Matches(child, names) : names.Length == 1 ? [child] : Matches(child, names[1..])
        select match;

    private static IEnumerable<Node> Matches(string path) => InterfaceRoot.Current is { } root ? Matches(root.Node, path.Split('/')) : [];

    extension(Session game)
    {
        public Node? FindWidget(string path) => Matches(path).FirstOrDefault();

        /// <summary>Waits until the path names an active object.</summary>
        public Node Widget(string path)
        {
            game.WaitUntil(() => game.FindWidget(path) is not null, Patience, $"\"{path}\" to appear");
            return game.FindWidget(path)!;
        }

        /// <summary>Whether a camera draws any of it.</summary>
        public bool IsShown(string path) =>
            Matches(path).Any(node => node.GetAllInChildren<Widget>().Any(widget => EventCamera.ScreenAreaOf(widget.Node) is not null));

        public bool CanClick(string path) => Matches(path).Any(node => ReachOf(node) is not null);

        /// <summary>Waits until the widget can be reached and has come to rest, and answers where.</summary>
        public Vector2 PointOf(string path) => game.PointOf(() => Matches(path), path);

        public Vector2 PointOf(Node node) => game.PointOf(() => node.ActiveInTree ? [node] : [], node.Path);

        /// <summary>The middle of a widget on the screen, whether or not it takes the pointer.</summary>
        public Vector2 CentreOf(string path) => EventCamera.ScreenAreaOf(game.Widget(path))?.Centre
            ?? throw new ScenarioFailureException($"\"{path}\" is not on the screen");

        public void Click(string path) => game.Click(game.PointOf(path));

        public void Click(Node node) => game.Click(game.PointOf(node));

        /// <summary>
        /// Clicks the widget once it holds still, as a hand does that reaches for it; answers false, and clicks nothing,
        /// when the widget goes from the screen first.
        /// </summary>
        public bool ClickWhileShown(Node node)
        {
            Vector2? point = null;
            for (var deadline = Time.Real + Patience; Time.Real < deadline && node.ActiveInTree; game.Frames())
            {
                var before = point;
                point = ReachOf(node);
                if (point is { } now && before is { } then && Vector2.Distance(now, then) < 1)
                {
                    game.Click(now);
                    return true;
                }
            }

            return false;
        }

        public void Hover(string path) => game.MoveTo(game.PointOf(path));

        /// <summary>Presses the widget and stays down; <see cref="Session.Release"/> lets go.</summary>
        public void Hold(string path, float seconds = 0.5f) => game.Hold(game.Widget(path), seconds);

        public void Hold(Node node, float seconds = 0.5f)
        {
            game.Press(game.PointOf(node));
            game.Seconds(seconds);
        }

        public void Drag(string from, string to) => game.Drag(game.PointOf(from), game.CentreOf(to));

        /// <summary>The distance is in screen pixels, y up.</summary>
        public void DragBy(string path, Vector2 by)
        {
            var from = game.PointOf(path);
            game.Drag(from, from + by);
        }

        /// <summary>Turns the wheel over the scroll view around a widget until the whole widget is in its window.</summary>
        public void ScrollTo(string path) => game.ScrollTo(game.Widget(path));

        public void ScrollTo(Node node)
        {
            const int MostNotches = 400;
            var view = node.GetInParent<ScrollView>() ?? throw new ScenarioFailureException($"\"{node.Path}\" is in no scroll view");
            game.Frames();
            for (var notch = 0; notch < MostNotches; notch++)
            {
                var window = view.Node.Get<Widget>()!.Box.Shifted(-view.Scroll);
                var box = node.Get<Widget>()!.Box.Shifted(view.Node.InverseTransformPoint(node.Position).XY);
                var (before, after) = view.Movement == ScrollMovement.Horizontal
                    ? (box.Min.X < window.Min.X - 1, box.Max.X > window.Max.X + 1)
                    : (box.Max.Y > window.Max.Y + 1, box.Min.Y < window.Min.Y - 1);
                if (before == after)
                {
                    return;
                }

                game.Wheel(EventCamera.ScreenAreaOf(view.Node)!.Value.Centre, before ? 1 : -1);
                game.Seconds(0.4f);
            }

            throw new ScenarioFailureException($"\"{node.Path}\" cannot be scrolled into view");
        }

        /// <summary>Clicks a text input, rubs out what it holds and types.</summary>
        public void TypeInto(string path, string text)
        {
            game.Click(path);
            for (var left = game.Widget(path).GetInChildren<TextInput>()!.Value.Length; left > 0; left--)
            {
                game.PressKey(Key.Backspace);
            }

            game.Type(text);
        }

        /// <summary>What the first label on or below the object reads, without markup.</summary>
        public string TextOf(string path) => game.Widget(path).GetInChildren<Label>()?.PlainText
            ?? throw new ScenarioFailureException($"\"{path}\" has no label");

        public void CheckText(string path, string expected) => game.CheckEqual(expected, game.TextOf(path), $"the text of \"{path}\"");

        private Vector2 PointOf(Func<IEnumerable<Node>> candidates, string path)
        {
            Vector2? point = null;
            for (var deadline = Time.Real + Patience; Time.Real < deadline; game.Frames())
            {
                var before = point;
                point = candidates().Select(ReachOf).FirstOrDefault(reach => reach is not null);
                if (point is { } now && before is { } then && Vector2.Distance(now, then) < 1)
                {
                    return now;
                }
            }

            var area = candidates().Select(node => node.GetInChildren<Widget>()).OfType<Widget>()
                .Select(widget => EventCamera.ScreenAreaOf(widget.Node)).FirstOrDefault(shown => shown is not null);
            throw new ScenarioFailureException(
                !candidates().Any() ? $"there is no active \"{path}\""
                : area is null ? $"\"{path}\" is not on the screen"
                : $"\"{path}\" cannot be clicked: there the pointer finds {EventCamera.Pick(area.Value.Centre)?.Path ?? "nothing"}");
        }
    }
}
