namespace Gullcrest.Engine.Interface.Layout;

/// <summary>
/// The stacks whose children changed this frame, arranged once at the end of the frame. A queue rather than a
/// per-frame callback on every stack: a screen holds hundreds of stacks and almost none change in a frame.
/// </summary>
internal sealed class LayoutQueue
{
    private readonly List<StackLayout> pending = new();
    private readonly List<StackLayout> running = new();

    public void Add(StackLayout stack) => pending.Add(stack);

    public void Run()
    {
        // Arranging may queue more (a parent whose fitted child grew); those run in the same pass.
        while (pending.Count > 0)
        {
            running.AddRange(pending);
            pending.Clear();
            foreach (var stack in running)
                if (stack.IsDirty && stack.IsActiveAndEnabled) stack.Arrange();
            running.Clear();
        }
    }
}
