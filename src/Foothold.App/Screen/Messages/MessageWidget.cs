using Foothold.App.Game;

namespace Foothold.App.Screen.Messages;

/// <summary>The pop-up message window.</summary>
public sealed class MessageWidget : Node
{
    public MessageWidget(Main main) => Active = false;

    public void HideMessage() => Active = false;
}
