/*
 * Walks a scene's object tree from its roots, gathers one line for each fixed-size stack whose
 * content is longer than the stack along its axis, and fails once with the whole list.
 */
using Gullcrest.Engine.Interface.Layout;
using Gullcrest.Engine.Lifecycle;
using Gullcrest.Engine.Scenes;

namespace Gullcrest.Game.Tests.Ui.Layout;

/// <summary>Finds the stacks of a fixed size, among what is shown, whose children need more room than they have.</summary>
internal static class StackFit
{
    public static void AssertEveryStackFits(Scene scene)
    {
        var overflowing = scene.Roots.SelectMany(Overflowing).ToArray();
        Assert.True(overflowing.Length == 0, "Stacks whose content is longer than they are:\n" + string.Join("\n", overflowing));
    }

    private static IEnumerable<string> Overflowing(GameObject node)
    {
        // A hidden node ends the walk for its whole subtree, so a screen has to be open before its
        // stacks are checked.
        if (!node.ActiveInHierarchy) yield break;
        if (node.GetComponent<StackLayout>() is { FitContent: false } stack)
        {
            var size = node.Transform.LocalRect.Size;
            var length = stack.Axis == LayoutAxis.Vertical ? size.Y : size.X;
            // Half a unit of excess is tolerated: content of 100.5 in 100 passes, 100.6 is
            // reported.
            if (stack.ContentLength > length + 0.5f) yield return $"{PathOf(node)}: {stack.ContentLength} in {length}";
        }
        foreach (var child in node.Children)
            foreach (var found in Overflowing(child))
                yield return found;
    }

    private static string PathOf(GameObject node) => node.Parent == null ? node.Name : PathOf(node.Parent) + "/" + node.Name;
}
