namespace Velmorath.Engine;

/// <summary>Where the game's own resources come from. (Being filled in.)</summary>
public interface IResourceSource
{
}
