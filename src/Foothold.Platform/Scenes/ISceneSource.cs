namespace Foothold.Platform.Scenes;

/// <summary>An app as the engine sees it: scenes by index, of which scene 0 comes first.</summary>
public interface ISceneSource
{
    /// <summary>Does the slow work that a scene needs. Runs in the background, so it must touch no node.</summary>
    void Prepare(int index);

    /// <summary>Builds a scene, after the previous one has been destroyed.</summary>
    Scene Create(int index, Engine engine);
}
