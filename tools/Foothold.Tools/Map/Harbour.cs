using System.Numerics;
using Foothold.App.Screen.Map;

namespace Foothold.Tools.Map;

/// <summary>A sea port and the point off its shore where its routes reach open water.</summary>
internal sealed record Harbour(PortSite Site, Vector2 Roadstead);
