namespace Velmorath.Engine;

/// <summary>The volume group a source plays in; each group has one volume for the whole runtime.</summary>
public enum AudioGroup
{
    Effects = 0,
    Music = 1,
}
