using System.Numerics;
using Foothold.Platform.Scenes;

namespace Foothold.Platform.Input;

/// <summary>Finds the frontmost interactive node at a point.</summary>
public static class HitTest
{
    /// <param name="root">The tree to search.</param>
    /// <param name="point">A point in the space that the root is placed in: pixels, for a scene.</param>
    public static Node? Find(Node root, Vector2 point)
    {
        if (!root.Active || !root.InputEnabled || root.IsDestroyed || (root.Children.Count == 0 && !root.Interactive))
            return null;
        if (!Matrix3x2.Invert(root.LocalTransform, out var toLocal))
            return null;

        var local = Vector2.Transform(point, toLocal);
        if ((!root.Clips || root.Bounds.Contains(local)) && Matrix3x2.Invert(root.ContentTransform, out var toContent))
        {
            var inContent = Vector2.Transform(local, toContent);
            root.Children.SortByDepth();
            for (var i = root.Children.Count - 1; i >= 0; i--)
            {
                if (Find(root.Children[i], inContent) is { } hit)
                    return hit;
            }
        }

        return root.Interactive && root.Contains(local) ? root : null;
    }

    /// <summary>Whether a tap on the middle of the node would reach it.</summary>
    public static bool IsReachable(Node node) => Find(node.Scene, node.ToScreen(node.Size / 2)) == node;
}
