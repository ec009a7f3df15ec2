using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>
/// What a copy of a template takes from the battle it is made in, as it wakes there (before the spawner or its own
/// set-up look at it): the scene's named points, the host's draws. A template is built detached from any scene.
/// </summary>
internal sealed class SceneWiring : Behaviour
{
    public required Action<Runtime> Wire { get; init; }

    protected override void Awake() => Wire(Runtime);
}
