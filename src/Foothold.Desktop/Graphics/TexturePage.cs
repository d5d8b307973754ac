using System.Numerics;
using Microsoft.Xna.Framework.Graphics;

namespace Foothold.Desktop.Graphics;

/// <summary>One texture: an atlas of small pictures, or a single large one.</summary>
internal sealed class TexturePage(Texture2D texture, SkylinePacker? packer = null) : IDisposable
{
    public Texture2D Texture => texture;

    public Vector2 Size { get; } = new(texture.Width, texture.Height);

    /// <summary>Hands out the space of an atlas; null for a single picture.</summary>
    public SkylinePacker? Packer => packer;

    /// <summary>The texture coordinate of a white pixel of an atlas, which lets plain colour join its batch.</summary>
    public Vector2? White { get; set; }

    public long LastUsedFrame { get; private set; }

    /// <summary>How many pictures were drawn from the page in the frame it was last drawn from.</summary>
    public int Uses { get; private set; }

    /// <summary>Stays however long it goes undrawn, until the scene lets go of what it kept.</summary>
    public bool IsKept { get; set; }

    /// <summary>
    /// The atlas is to be emptied once nothing is drawn from it any more, so what is drawn from it is made again on the latest
    /// page meanwhile.
    /// </summary>
    public bool IsDraining { get; set; }

    public long Pixels => (long)texture.Width * texture.Height;

    /// <summary>How many times the atlas has been emptied to be filled again, which ends every picture that was on it.</summary>
    public int Generation { get; private set; }

    public void MarkUsed(long frame)
    {
        if (frame != LastUsedFrame)
            (LastUsedFrame, Uses) = (frame, 0);
        Uses++;
    }

    /// <summary>
    /// Whether the page is the better one to go: drawn from longer ago, or as lately but less, so that what fills the screen,
    /// such as the markers drawn by the hundred, stays over an effect's frames.
    /// </summary>
    public bool GoesBefore(TexturePage other) =>
        LastUsedFrame < other.LastUsedFrame || LastUsedFrame == other.LastUsedFrame && Uses < other.Uses;

    public void Empty()
    {
        Generation++;
        IsDraining = false;
        packer?.Clear();
        White = null;
    }

    public void Dispose() => texture.Dispose();
}
