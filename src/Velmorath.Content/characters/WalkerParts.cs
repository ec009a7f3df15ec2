using Velmorath.Engine;

namespace Velmorath.Content;

/// <summary>The points of a built walker puppet that its behaviours need.</summary>
internal sealed record WalkerParts(SceneObject LeftFoot, SceneObject RightFoot, SceneObject Chest);
