namespace Foothold.App.Game.Development;

/// <summary>Logs the depth of the node that it is added to.</summary>
public sealed class SetterSortingLayer : Node
{
    protected override void OnStart() => Scene.Engine.Host.Log.Error($"{Parent?.Depth}");
}
