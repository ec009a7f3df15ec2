namespace Velmorath.Game.Frame;

/// <summary>An object that a pool hands out is told so once it is in place.</summary>
public interface IPoolObject
{
    void onSpawned();
}
