using System.Globalization;
using System.Text;

namespace Foothold.Tools.Effects;

/// <summary>One SVG picture of an effect, with the origin on the ground point and y pointing down.</summary>
internal sealed class Frame
{
    /// <summary>The y of the picture's middle.</summary>
    public const int MiddleY = Size / 2 - GroundY;

    private const int Size = 256;
    private const int GroundY = 200;
    private const double Invisible = 0.01;

    private readonly List<(string Tag, string Content)> gradients = [];
    private readonly StringBuilder body = new();

    public void Shape(FormattableString path, string fill, double opacity = 1) =>
        Add($"path d=\"{Format(path)}\" fill=\"{fill}\"", opacity);

    public void Line(FormattableString path, string colour, double width, double opacity = 1) =>
        Add($"path d=\"{Format(path)}\" fill=\"none\" stroke=\"{colour}\" stroke-width=\"{width}\"", opacity);

    /// <summary>Draws a line with a dark edge, which reads over any part of the map.</summary>
    public void Limb(FormattableString path, string colour, double width)
    {
        Line(path, Palette.Ink, width + 3);
        Line(path, colour, width);
    }

    /// <summary>Fills a shape and gives it a dark edge.</summary>
    public void Solid(FormattableString path, string fill) =>
        Add($"path d=\"{Format(path)}\" fill=\"{fill}\" stroke=\"{Palette.Ink}\" stroke-width=\"1.6\"", 1);

    public void Oval(double x, double y, double rx, double ry, string fill, double opacity = 1) =>
        Add($"ellipse cx=\"{x}\" cy=\"{y}\" rx=\"{rx}\" ry=\"{ry}\" fill=\"{fill}\"", opacity);

    public void Disc(double x, double y, double radius, string fill, double opacity = 1) =>
        Add($"circle cx=\"{x}\" cy=\"{y}\" r=\"{radius}\" fill=\"{fill}\"", opacity);

    public void Ring(double x, double y, double rx, double ry, string colour, double width, double opacity = 1) =>
        Line($"M{x - rx} {y}a{rx} {ry} 0 1 0 {2 * rx} 0a{rx} {ry} 0 1 0 {-2 * rx} 0", colour, width, opacity);

    public void Glow(double x, double y, double rx, double ry, string colour, double opacity = 1) =>
        Oval(x, y, rx, ry, Gradient("radialGradient", "", [colour, colour, colour, colour], [1, 0.55, 0.16, 0]), opacity);

    /// <summary>A fill that runs through the colours from top to bottom.</summary>
    public string Shade(params string[] colours) => Gradient("linearGradient", " x2=\"0\" y2=\"1\"", colours);

    /// <summary>A fill of one colour whose opacity changes from top to bottom.</summary>
    public string Fade(string colour, double top, double bottom) =>
        Gradient("linearGradient", " x2=\"0\" y2=\"1\"", [colour, colour], [top, bottom]);

    /// <summary>A fill like a ball lit from the upper left, from its highlight to its shadow.</summary>
    public string Ball(params string[] colours) => Gradient("radialGradient", " cx=\".4\" cy=\".35\" r=\".7\"", colours);

    /// <summary>Draws a group that is moved, scaled, turned and faded as one.</summary>
    public void Place(double x, double y, Action draw, double scale = 1, double degrees = 0, double opacity = 1)
    {
        if (opacity < Invisible || scale < Invisible)
            return;

        Group(Format($"transform=\"translate({x} {y}) rotate({degrees}) scale({scale})\"{Opacity(opacity)}"), draw);
    }

    /// <summary>Draws only what lies above the ground, so that things can rise out of it.</summary>
    public void AboveGround(Action draw) => Group("clip-path=\"url(#air)\"", draw);

    public string ToSvg()
    {
        var definitions = gradients.Select((gradient, i) => $"<{gradient.Tag} id=\"g{i}\"{gradient.Content}</{gradient.Tag}>");
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {Size} {Size}" width="{Size}" height="{Size}">
            <defs><clipPath id="air"><path d="M-128-200H128V0Q0 14-128 0Z"/></clipPath>{string.Concat(definitions)}</defs>
            <g transform="translate({Size / 2} {GroundY})" stroke-linecap="round" stroke-linejoin="round">
            {body}</g>
            </svg>

            """;
    }

    private static string Opacity(double opacity) => opacity < 1 - Invisible ? Format($" opacity=\"{opacity}\"") : "";

    private static string Format(FormattableString text) => string.Format(
        CultureInfo.InvariantCulture,
        text.Format,
        [.. text.GetArguments().Select(value => value is double number ? Round(number) : value)]);

    // Small numbers are scales and opacities, where a tenth would show. Adding zero turns "-0" into "0".
    private static double Round(double number) => Math.Round(number, Math.Abs(number) < 2 ? 2 : 1) + 0.0;

    private void Add(FormattableString element, double opacity)
    {
        if (opacity >= Invisible)
            body.Append($"<{Format(element)}{Opacity(opacity)}/>\n");
    }

    private void Group(string attributes, Action draw)
    {
        body.Append($"<g {attributes}>\n");
        draw();
        body.Append("</g>\n");
    }

    private string Gradient(string tag, string geometry, string[] colours, double[]? opacities = null)
    {
        var stops = colours.Select((colour, i) =>
            Format($"<stop offset=\"{i / (colours.Length - 1.0)}\" stop-color=\"{colour}\"")
            + (opacities is null ? "/>" : Format($" stop-opacity=\"{opacities[i]}\"/>")));
        var gradient = (tag, $"{geometry}>{string.Concat(stops)}");
        if (!gradients.Contains(gradient))
            gradients.Add(gradient);

        return $"url(#g{gradients.IndexOf(gradient)})";
    }
}
