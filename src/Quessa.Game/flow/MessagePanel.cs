/*
 * Shows one line of text in a panel until HidePanel is called; callers reach it through the static
 * instance, which the most recently created panel takes over.
 */
using Quessa.Engine.Objects;
using Quessa.Engine.Ui;

namespace Quessa.Game;

/// <summary>A panel that shows a given line of text.</summary>
public sealed class MessagePanel : Component
{
    public static MessagePanel? instance;

    public GameObject? messagePanel;
    public Text? messageText;

    public override void OnCreate() => instance = this;

    public void ShowPanel(string message)
    {
        messagePanel!.SetActive(true);
        messageText!.Content = message;
    }

    public void HidePanel() => messagePanel!.SetActive(false);
}
