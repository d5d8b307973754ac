namespace Foothold.App.Screen.Map.Terrain;

/// <summary>The invader's silhouette, barely to be seen in the Pacific.</summary>
internal sealed class BackgroundWidget(RaceType race) : Node
{
    private const float Opacity = 0.07f;

    private static readonly Rect Place = Rect.Around(new Vector2(-1.33f, 0.24f), new Vector2(0.8f));

    // So faint a picture need not be sharp, and one size spares rasterising it again at every zoom.
    private readonly Material _picture = new(SpriteOf(race), PixelSize: new Vector2(640));

    protected override void Draw(Painter painter)
    {
        var mesh = painter.NewMesh();
        mesh.AddRect(Place, Color.White.Fade(Opacity));
        painter.Mesh(mesh, material: _picture);
    }

    private static string SpriteOf(RaceType race) => race switch
    {
        RaceType.reptilians => "charactersSiluets/reptilian_shadow",
        RaceType.insectoids => "charactersSiluets/insectoid_shadow",
        _ => "charactersSiluets/ussr_shadow",
    };
}
