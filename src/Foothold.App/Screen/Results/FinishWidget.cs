using Foothold.App.Game;
using Foothold.App.Screen.Messages;

namespace Foothold.App.Screen.Results;

/// <summary>The results screen.</summary>
public sealed class FinishWidget : Node
{
    public FinishWidget(Main main, MessageWidget messageWidget) => Active = false;
}
