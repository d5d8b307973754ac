namespace Foothold.Desktop.Graphics;

/// <summary>How near a drawn frame is to what it will be once everything in it has been rasterised, from best to worst.</summary>
public enum FrameQuality
{
    Final,

    /// <summary>Everything is there, but some of it scaled from another size.</summary>
    Rough,

    /// <summary>A sprite was left out.</summary>
    Incomplete,
}
