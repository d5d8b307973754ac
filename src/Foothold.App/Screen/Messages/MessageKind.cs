namespace Foothold.App.Screen.Messages;

/// <summary>How the message window presents a message.</summary>
internal enum MessageKind
{
    /// <summary>News from the field.</summary>
    Report,

    /// <summary>A hint on how to play, which the player can switch off.</summary>
    Hint,

    /// <summary>The humans have found out.</summary>
    Alert,
}
