/*
 * Checks the timing and layout of the message hub, which is cloned from its template under a clone
 * of the theme root. Tips and warnings are sent to it, and frames are run to just before or after
 * they should expire.
 */
using Velkaris.Game.UI;

namespace Velkaris.Game.Tests.UI;

public sealed class MessageHubTests : EmptyScene
{
    private readonly MessageManager _hub;

    public MessageHubTests() =>
        _hub = Resources.Load<Node>("prefabs/ui/messages")!.Clone(Resources.Load<Node>("prefabs/theme/root")!.Clone()).Get<MessageManager>()!;

    [Fact]
    public void Tips_stack_up_from_the_newest_and_keep_their_places_when_one_expires()
    {
        _hub.showTip("oldest", 5);
        _hub.showTip("brief", 1);
        _hub.showTip("newest", 5);
        Run(1.2f);
        // The brief tip is gone after 1.2 seconds, yet the oldest stays two places up at 54
        // instead of moving down.
        Assert.Equal([54, 0], _hub.messageList!.Children.Select(tip => Maths.RoundToInt(tip.LocalPosition.Y)));
    }

    [Fact]
    public void A_second_warning_restarts_the_popup()
    {
        _hub.ShowWarning("first");
        Run(1);
        _hub.ShowWarning("second");
        // This is 2.4 seconds after the first warning but 1.4 after the second, so the popup is
        // still up only if its time started over.
        Run(1.4f);
        Assert.Equal((true, "second"), (_hub.warningMessage!.Node.Active, _hub.warningMessage.label!.Text));
        Run(0.2f);
        Assert.False(_hub.warningMessage.Node.Active);
    }
}
