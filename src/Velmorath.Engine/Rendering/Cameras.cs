namespace Velmorath.Engine;

/// <summary>The enabled cameras of a runtime, in the order they came alive; finding the main one walks no tree.</summary>
public sealed class Cameras
{
    private readonly List<Camera> _live = new(2);

    /// <summary>The first enabled camera on an object tagged "MainCamera", else the first enabled camera.</summary>
    public Camera? Main
    {
        get
        {
            foreach (var c in _live)
                if (c.Object.Tag == "MainCamera") return c;
            return _live.Count > 0 ? _live[0] : null;
        }
    }

    internal void Add(Camera camera) => _live.Add(camera);

    internal void Remove(Camera camera) => _live.Remove(camera);
}
