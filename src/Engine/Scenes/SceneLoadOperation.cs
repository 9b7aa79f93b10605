namespace Engine.Scenes;

/// <summary>A scene load in progress. While activation is held, progress stops at 0.9.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int buildIndex, string sceneName, ScenePreparation? preparation)
    {
        BuildIndex = buildIndex;
        SceneName = sceneName;
        Preparation = preparation;
    }

    /// <summary>The scene's place in the build list.</summary>
    public int BuildIndex { get; }

    /// <summary>The scene's name.</summary>
    public string SceneName { get; }

    /// <summary>From 0 to 0.9 while preparing (the share of its loads finished) or held, 1 once the scene is active.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the scene has been activated.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Whether the scene may become active once prepared. Setting it again changes nothing.</summary>
    public bool ActivationAllowed { get; set; } = true;

    /// <summary>The loads a background load waits for; null for a load at the end of the frame.</summary>
    internal ScenePreparation? Preparation { get; }
}
