namespace Foothold.Model.Content.Messages;

/// <summary>Where a message appears: in the news ticker or in the message window.</summary>
public enum MessageTarget
{
    News,
    MsgWidget,
}
