namespace Velmorath.Engine;

/// <summary>Checks of animation events against the behaviours that should receive them.</summary>
public static class AnimationEvents
{
    /// <summary>
    /// Every event name, per clip of each animator's controller in the tree (active or not), that no behaviour
    /// on that animator's object has a method for.
    /// </summary>
    public static List<UnresolvedAnimationEvent> FindUnresolved(SceneObject root)
    {
        var found = new List<UnresolvedAnimationEvent>();
        Walk(root, root.Name, found);
        return found;
    }

    private static void Walk(SceneObject obj, string path, List<UnresolvedAnimationEvent> found)
    {
        var behaviours = obj.GetAll<Behaviour>();
        foreach (var animator in obj.GetAll<Animator>())
        {
            if (animator.Controller is null) continue;
            foreach (var clip in animator.Controller.Clips)
            {
                foreach (var e in clip.Events)
                {
                    if (behaviours.Exists(b => EventReceiver.For(b.ReflectedType, e.MethodName, e.ArgumentKind) is not null)) continue;
                    var record = new UnresolvedAnimationEvent(path, clip.Name, e.MethodName);
                    if (!found.Contains(record)) found.Add(record);
                }
            }
        }
        foreach (var child in obj.Transform.Children) Walk(child.Object, path + "/" + child.Object.Name, found);
    }
}
