using Foothold.App.Screen.Map.Camera;
using Foothold.App.Screen.Map.Countries;

namespace Foothold.App.Screen.Map.Terrain;

/// <summary>The ground of every country, the tint of the lost ones, and the borders and coasts over them.</summary>
internal sealed class Land(IReadOnlyList<CountryItem> countries, MapCamera camera) : Node
{
    private const float LineWidth = 1.15f;

    protected override void Draw(Painter painter)
    {
        // The backdrop is multisampled, so these lines need no feathered edges.
        var half = MathF.Max(LineWidth * camera.MarkerUnit, painter.Pixel) / 2;
        ReadOnlySpan<Band> border = [new(-half, MapColors.Border), new(half, MapColors.Border)];
        ReadOnlySpan<Band> coast = [new(-half, MapColors.Coast), new(half, MapColors.Coast)];

        // A band of the backdrop leaves out the countries beyond it, but draws the lines of those it keeps as a whole view
        // would, so that the bands meet without a seam.
        var view = camera.View;
        var drawn = painter.Drawn?.Intersect(view) ?? view;
        for (var i = 0; i < countries.Count; i++)
        {
            var shape = countries[i].Shape;
            if (!shape.Bounds.Overlaps(drawn))
                continue;

            shape.DrawLand(painter);
            if (countries[i].IsTintForGround)
                shape.DrawArea(painter, MapColors.LostCountry);
            shape.DrawBorders(painter, view, border);
            shape.DrawCoasts(painter, view, coast);
        }
    }
}
