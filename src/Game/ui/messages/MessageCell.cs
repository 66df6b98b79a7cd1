/*
 * Ties a tip's text and timing to the node that shows it. initTransform comes before showMessage,
 * which needs the label and starts the tip's clock. dispose only lets go of the node, so its owner
 * must destroy it first.
 */
namespace Velkaris.Game.UI;

/// <summary>One tip on the screen.</summary>
public sealed class MessageCell
{
    private const float SlideSeconds = 0.5f;

    private Label? textLabel;
    private MessageBase? messageBase;

    public Node? gameObject { get; private set; }

    /// <summary>
    /// A cell without a message fails the pattern as well, and so counts as ended.
    /// </summary>
    public bool isShowEnd => messageBase is not { showRemainTime: > 0 };

    public string? Text => messageBase?.text;

    public void initTransform(Node node) => (gameObject, textLabel) = (node, node.Find("Text")?.Get<Label>());

    public void showMessage(MessageBase message)
    {
        messageBase = message;
        textLabel?.Text = message.text ?? "";
        message.doAfterShow();
    }

    public void move(Vector3 position)
    {
        if (gameObject.IsAlive())
        {
            Mover.MoveTo(gameObject, position, SlideSeconds);
        }
    }

    public void dispose()
    {
        (gameObject, textLabel) = (null, null);
        messageBase?.dispose();
    }
}
