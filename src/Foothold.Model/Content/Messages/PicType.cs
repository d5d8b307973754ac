namespace Foothold.Model.Content.Messages;

/// <summary>The picture layouts of the message window.</summary>
public enum PicType
{
    Type1,
    Type2,
    Type3,
}
