/*
 * Checks that a single confirmation window can serve several questions in a row. A question asked
 * over an open one replaces it and its callback, and a question asked from inside an answer keeps
 * the window open for its own answer. Both tests open windows inside Settle, answer through
 * OnComfirm or OnCancel, then compare the collected answers and the window stack.
 */
using Velkaris.Game.Tests.Shell;
using Velkaris.Game.UI;

namespace Velkaris.Game.Tests.UI;

public sealed class ConfirmationTests : BootedShell
{
    private readonly List<string> _answers = [];

    public ConfirmationTests() => Boot();

    private static TwiceWindowController Window => TwiceWindowController.Instance!;

    [Fact]
    public void A_second_question_takes_over_the_open_window_which_closes_on_one_answer()
    {
        Settle(() => Ask("first"));
        Settle(() => TwiceWindowController.Show(TwiceWindowType.Default, "", "", yes => _answers.Add($"second {yes}"), "Ore", 500));

        var price = Window.Default!.Find("UI_KhoriumWindow/UI_Label/CurrencyIcon")!;
        Assert.Equal(("UI_Icon_O", "500"), (price.Get<Sprite>()!.SpriteName, price.Find("CurrencyAmount")!.Get<Label>()!.Text));
        Assert.False(Window.OnlyLabel!.Active);
        Window.OnComfirm();

        Assert.Equal(["second True"], _answers);
        Assert.True(Assert.Single(Screens.WindowsStack).Node.Active);
    }

    [Fact]
    public void An_answer_that_asks_again_keeps_the_window_for_the_next_answer()
    {
        Settle(() => TwiceWindowController.Show(TwiceWindowType.OnlyLabel, "", "", _ => Ask("next")));

        Window.OnComfirm();
        // The callback asked again while its own answer was being handled, so the window must
        // still be on the stack above the one entry that remains after the cancel.
        Assert.Equal(2, Screens.WindowsStack.Count);
        Window.OnCancel();

        Assert.Equal(["next False"], _answers);
        Assert.Single(Screens.WindowsStack);
    }

    private void Ask(string question) =>
        TwiceWindowController.Show(TwiceWindowType.OnlyLabel, "", question, yes => _answers.Add($"{question} {yes}"));
}
