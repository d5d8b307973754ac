namespace Foothold.Model.Content.Messages;

/// <summary>What raises a message: its condition, a named event, a long silence, or another message.</summary>
public enum MsgType
{
    Conditional,
    Eventual,
    Free,
    Linked,
}
