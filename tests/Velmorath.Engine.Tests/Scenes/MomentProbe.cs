/*
 * Each lifecycle override hands its own name to Note, which appends one line to the list the test
 * supplied. Probes that share a list therefore record the order of moments across objects.
 */
namespace Velmorath.Engine.Tests.Scenes;

/// <summary>Writes "object:moment@frame" into a shared journal for each moment it receives.</summary>
internal sealed class MomentProbe : Behaviour
{
    public required List<string> Journal { get; init; }

    protected internal override void Awake() => Note(nameof(Awake));

    protected internal override void OnEnable() => Note(nameof(OnEnable));

    protected internal override void Start() => Note(nameof(Start));

    protected internal override void Update() => Note(nameof(Update));

    protected internal override void OnDisable() => Note(nameof(OnDisable));

    protected internal override void OnDestroy() => Note(nameof(OnDestroy));

    /// <summary>
    /// Before the first tick the frame count is 0, so a scene loaded at once notes
    /// "Piece1:Awake@0".
    /// </summary>
    private void Note(string moment) => Journal.Add($"{Object.Name}:{moment}@{Time.FrameCount}");
}
