using System.Numerics;
using Foothold.Desktop.Graphics;

namespace Foothold.Desktop.Sprites;

/// <summary>One named picture and the sizes it has been rasterised at.</summary>
internal sealed class CachedSprite(string name)
{
    // A copy may be stretched a little, and shrunk until filtering would start to skip pixels.
    private const float MostStretch = 1.03f;
    private const float MostShrink = 1.5f;

    // Room for the sizes that a zoom from the whole map to the closest asks of a marker, so that the list does not grow meanwhile.
    private const int ExpectedCopies = 8;

    private const int Staying = 0;
    private const int Leaving = 1;
    private const int NotSuiting = 2;

    private readonly List<TextureRegion> copies = new(ExpectedCopies);

    public string Name => name;

    /// <summary>Belongs to the rasteriser while <see cref="IsPending"/>.</summary>
    public VectorPicture? Picture { get; set; }

    public bool IsPending { get; set; }

    /// <summary>The copy being made is kept until the scene lets go of it, for a window that may open at any moment.</summary>
    public bool IsKept { get; set; }

    /// <summary>The texture made for the kept copy being rasterised, when that copy will stand alone.</summary>
    public TexturePage? Reserved { get; set; }

    /// <summary>The file is missing or cannot be drawn.</summary>
    public bool IsBroken { get; set; }

    public static bool Suits(Vector2 copy, Vector2 shown) =>
        Vector2.LessThanOrEqualAll(shown, copy * MostStretch) && Vector2.LessThanOrEqualAll(copy, shown * MostShrink);

    /// <summary>The copies made so far, some of which may have gone with their pages.</summary>
    public IReadOnlyList<TextureRegion> Copies => copies;

    public void Add(TextureRegion copy) => copies.Add(copy);

    /// <summary>The copy that suits a size best, even if it does not suit it well.</summary>
    public TextureRegion? Nearest(Vector2 size)
    {
        TextureRegion? nearest = null;
        var leastError = float.MaxValue;
        var leastRank = int.MaxValue;
        for (var i = copies.Count - 1; i >= 0; i--)
        {
            var copy = copies[i];
            if (!copy.IsAlive)
            {
                copies.RemoveAt(i);
                continue;
            }

            // A copy that suits comes first, and one on a page about to be emptied only after one that is staying.
            var ratio = Vector2.Max(copy.WholeSize / size, size / copy.WholeSize);
            var rank = !Suits(copy.WholeSize, size) ? NotSuiting : copy.Page.IsDraining ? Leaving : Staying;
            var error = ratio.X * ratio.Y;
            if (rank < leastRank || rank == leastRank && error < leastError)
                (nearest, leastRank, leastError) = (copy, rank, error);
        }

        return nearest;
    }
}
