namespace Velmorath.Engine;

/// <summary>
/// Draws the hierarchy below its object as one unit: against other drawables, every drawable below sorts by
/// the group's <see cref="SortingOrder"/> and its object's depth, as one; among themselves, by their own sorting
/// order, then tree order. Each drawable keeps its own sorting layer, which still comes first, so relabelling
/// a whole figure's layer stays a matter of its renderers. A group inside a group draws as part of the outer one.
/// </summary>
public sealed class SortingGroup : Component
{
    public int SortingOrder { get; set; }
}
