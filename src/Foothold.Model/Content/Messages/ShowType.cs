namespace Foothold.Model.Content.Messages;

/// <summary>When a message that is due appears: at once, from the queue, or at the end of the game.</summary>
public enum ShowType
{
    Immediate,
    QueueType,
    Finish,
}
