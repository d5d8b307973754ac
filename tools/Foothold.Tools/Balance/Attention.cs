using Foothold.Model.Hosting;

namespace Foothold.Tools.Balance;

/// <summary>
/// How closely one player follows one game: the share of bubbles and red planes it catches, and how many turns pass
/// between its looks at the upgrades and skills. Each game draws its own level from the range people show; someone who
/// catches more bubbles also tends to catch more planes and to look in more often.
/// </summary>
internal sealed record Attention(float Level)
{
    public const int Bands = 3;

    private const float FewestBubbles = 0.5f;
    private const float MostBubbles = 0.9f;
    private const float FewestRedPlanes = 0.4f;
    private const float MostRedPlanes = 0.8f;

    // A look every 9 seconds at the least and every 3 at the most, at 0.6 s a turn.
    private const int RarestLook = 15;
    private const int OftenestLook = 5;

    public float BubbleShare => FewestBubbles + (MostBubbles - FewestBubbles) * Level;

    public float RedPlaneShare => FewestRedPlanes + (MostRedPlanes - FewestRedPlanes) * Level;

    public int TurnsBetweenLooks => (int)MathF.Round(RarestLook - (RarestLook - OftenestLook) * Level);

    /// <summary>The part of the range the level falls in: 0 the least attentive third, 2 the most.</summary>
    public int Band => Math.Min(Bands - 1, (int)(Level * Bands));

    public static Attention Draw(IRandomSource random) => new(random.NextFloat());

    /// <summary>The shares at the edges of a band, for the report.</summary>
    public static string Describe(int band)
    {
        Attention low = new((float)band / Bands), high = new((float)(band + 1) / Bands);
        return $"{low.BubbleShare:P0}-{high.BubbleShare:P0} bubbles, {low.RedPlaneShare:P0}-{high.RedPlaneShare:P0} red planes, "
            + $"a look every {low.TurnsBetweenLooks}-{high.TurnsBetweenLooks} turns";
    }
}
