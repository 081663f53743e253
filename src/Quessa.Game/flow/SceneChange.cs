using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>A silent change to the scene its scene data names.</summary>
public sealed class SceneChange : Component
{
    public string nextSceneName = "";

    public void NextScene() => FadeIOManager.instance!.FadeOutToIn(SceneToMap);

    public void SceneToMap() => World.LoadScene(nextSceneName);
}
