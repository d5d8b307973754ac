using System.Numerics;
using Foothold.Platform.Drawing;
using Foothold.Platform.Scenes;

namespace Foothold.Platform.Widgets;

/// <summary>A picture stretched over the node's box, whole or filled up to a share.</summary>
public class Sprite(string spriteName = "") : Node
{
    /// <summary>A name such as "Races/gray"; an empty one draws nothing.</summary>
    public string SpriteName
    {
        get;
        set => Change(ref field, value);
    } = spriteName;

    public bool Additive
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The picture is ground for other widgets to stand on, as a plan is for its slots: texts may lie on it, not across its edge.</summary>
    public bool IsGround { get; init; }

    public float FillAmount
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>Fills clockwise from the top instead of from left to right.</summary>
    public bool FillsRadially
    {
        get;
        set => Change(ref field, value);
    }

    protected override void Draw(Painter painter)
    {
        if (SpriteName.Length == 0 || FillAmount <= 0)
            return;

        var size = Size;
        var share = MathF.Min(FillAmount, 1);
        var mesh = painter.NewMesh();
        if (FillsRadially && share < 1)
            AddSector(mesh, size, share * 360);
        else
            mesh.AddRect(new Rect(0, 0, size.X * share, size.Y), Color.White, new Rect(0, 0, share, 1));
        painter.Mesh(mesh, material: painter.MaterialOf(SpriteName, size, Additive));
    }

    private static void AddSector(MeshBuilder mesh, Vector2 size, float sweep)
    {
        // Steps of 45 degrees meet every corner of the box.
        const float Step = 45;
        var center = mesh.AddVertex(size / 2, Color.White, Align.Center);
        for (var angle = 0f; angle < sweep + Step; angle += Step)
        {
            var direction = Outlines.Direction(MathF.Min(angle, sweep));
            var onEdge = Align.Center + direction / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y)) / 2;
            var index = mesh.AddVertex(onEdge * size, Color.White, onEdge);
            if (angle > 0)
                mesh.AddTriangle(center, index - 1, index);
        }
    }
}
