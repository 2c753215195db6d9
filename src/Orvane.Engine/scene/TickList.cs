/*
 * Removal only blanks a slot and Run closes the gaps after its loop, so indexes stay put while
 * hooks add and remove components.
 */
namespace Orvane.Engine;

/// <summary>The components that take one per-frame hook, in the order they were enabled. Safe to change while it runs.</summary>
sealed class TickList(Action<Component> hook)
{
    readonly List<Component?> components = [];
    bool hasGaps;

    public void Add(Component component) => components.Add(component);

    public void Remove(Component component)
    {
        var index = components.LastIndexOf(component);
        if (index < 0)
            return;

        components[index] = null;
        hasGaps = true;
    }

    public void Run()
    {
        // The count is taken before the loop, so a component added by a hook waits for the next
        // run.
        for (int i = 0, count = components.Count; i < count; i++)
        {
            if (components[i] is not { } component)
                continue;

            try
            {
                // IsLive is read after RunStart, so a component that is no longer live by then
                // misses the hook.
                component.RunStart();
                if (component.IsLive)
                    hook(component);
            }
            catch (Exception e)
            {
                Log.Error($"A frame of {component} failed", e);
            }
        }

        if (hasGaps)
            components.RemoveAll(static c => c is null);
        hasGaps = false;
    }
}
