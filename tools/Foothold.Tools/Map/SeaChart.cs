using System.Numerics;

namespace Foothold.Tools.Map;

/// <summary>A grid over the map that knows how far each cell is from the coast and how to sail between cells.</summary>
internal sealed class SeaChart
{
    private const float CellSize = 0.002f;
    private const int Columns = 1720;
    private const int Rows = 800;
    private const float LeastClearance = 0.0016f;

    // At this distance from the coast, a mile costs as much as two on the open sea.
    private const float CoastShyness = 0.009f;
    private const float PackIceCost = 4;

    private static readonly Vector2 Origin = new(-1.72f, -0.82f);
    private static readonly Vector2 MidAtlantic = Projection.ToMap(-35, 25).ToVector();

    // Ships keep out of the polar seas, where they would also slip under the HUD.
    private static readonly float NorthernIce = Projection.ToMap(0, 68).ToVector().Y;
    private static readonly float SouthernIce = Projection.ToMap(0, -52).ToVector().Y;

    // Knight's moves as well as king's, or every course would be a multiple of 45 degrees.
    private static readonly (int X, int Y)[] Moves =
        [.. from x in Enumerable.Range(-2, 5) from y in Enumerable.Range(-2, 5) where x % 2 != 0 || y % 2 != 0 select (x, y)];

    private readonly float[] clearance = new float[Columns * Rows];
    private readonly int[] towardsOcean;

    public SeaChart(IEnumerable<(Vector2 From, Vector2 To)> coast)
    {
        MeasureClearance(coast);
        towardsOcean = CoursesTo(MidAtlantic);
    }

    public float ClearanceAt(Vector2 point) => clearance[CellAt(point)];

    public bool IsOcean(Vector2 point) => towardsOcean[CellAt(point)] >= 0;

    /// <summary>For each cell, the next one on the best course to the goal, or -1 where there is none.</summary>
    public int[] CoursesTo(Vector2 goal)
    {
        int[] next = new int[clearance.Length];
        float[] costs = new float[clearance.Length];
        Array.Fill(next, -1);
        Array.Fill(costs, float.MaxValue);
        var open = new PriorityQueue<int, float>();
        Reach(CellAt(goal), CellAt(goal), 0);
        while (open.TryDequeue(out int cell, out float cost))
        {
            if (cost > costs[cell])
                continue;

            Vector2 here = CentreOf(cell);
            float toll = (here.Y < NorthernIce || here.Y > SouthernIce ? PackIceCost : 1) + CoastShyness / clearance[cell];
            foreach (var move in Moves)
            {
                if (Step(cell, move) is not { } other || clearance[other] < LeastClearance)
                    continue;

                // Where the two cells' clear circles overlap, no coast can lie between them.
                float distance = Vector2.Distance(here, CentreOf(other));
                if (clearance[cell] + clearance[other] > distance + CellSize / 2)
                    Reach(other, cell, cost + distance * toll);
            }
        }

        return next;

        void Reach(int cell, int from, float cost)
        {
            if (cost >= costs[cell])
                return;

            (costs[cell], next[cell]) = (cost, from);
            open.Enqueue(cell, cost);
        }
    }

    public static IEnumerable<Vector2> Follow(int[] courses, Vector2 start)
    {
        for (int cell = CellAt(start); courses[cell] != cell; cell = courses[cell])
            yield return CentreOf(cell);
    }

    private static int CellAt(Vector2 point)
    {
        Vector2 cell = Vector2.Round((point - Origin) / CellSize);
        return (int)cell.Y * Columns + (int)cell.X;
    }

    private static Vector2 CentreOf(int cell) => Origin + new Vector2(cell % Columns, cell / Columns) * CellSize;

    private static int? Step(int cell, (int X, int Y) move)
    {
        int x = cell % Columns + move.X, y = cell / Columns + move.Y;
        return x is >= 0 and < Columns && y is >= 0 and < Rows ? y * Columns + x : null;
    }

    /// <summary>Spreads out from the coast, each cell offering its nearest bit of shore to the cells around it.</summary>
    private void MeasureClearance(IEnumerable<(Vector2 From, Vector2 To)> coast)
    {
        const float ShoreSpacing = CellSize / 4;
        Array.Fill(clearance, float.MaxValue);
        var open = new PriorityQueue<(int Cell, Vector2 Shore), float>();
        foreach (var (from, to) in coast)
        {
            for (float along = 0; along < 1; along += ShoreSpacing / Vector2.Distance(from, to))
            {
                Vector2 shore = Vector2.Lerp(from, to, along);
                Offer(CellAt(shore), shore);
                OfferAround(CellAt(shore), shore);
            }
        }

        while (open.TryDequeue(out var nearest, out float distance))
        {
            if (distance <= clearance[nearest.Cell])
                OfferAround(nearest.Cell, nearest.Shore);
        }

        void OfferAround(int cell, Vector2 shore)
        {
            foreach (var move in Moves)
            {
                if (Step(cell, move) is { } other)
                    Offer(other, shore);
            }
        }

        void Offer(int cell, Vector2 shore)
        {
            float distance = Vector2.Distance(CentreOf(cell), shore);
            if (distance >= clearance[cell])
                return;

            clearance[cell] = distance;
            open.Enqueue((cell, shore), distance);
        }
    }
}
