namespace Engine.Core;

/// <summary>
/// The components of one kind that a system serves: taken as the world registers them, dropped once removed, and
/// walked once a frame. <typeparamref name="T"/> may be a component type or an interface such components implement.
/// </summary>
internal sealed class ComponentList<T>
    where T : class
{
    private readonly List<(Component Owner, T Item)> entries = new();

    public int Count => entries.Count;

    public T this[int index] => entries[index].Item;

    /// <summary>The component behind the item at <paramref name="index"/>.</summary>
    public Component OwnerAt(int index) => entries[index].Owner;

    /// <summary>Takes the component when it is of this list's kind.</summary>
    public void Register(Component component)
    {
        if (component is T item)
        {
            entries.Add((component, item));
        }
    }

    /// <summary>Drops removed components, handing each to <paramref name="removed"/> first.</summary>
    public void Sweep(Action<T>? removed = null)
    {
        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            (Component owner, T item) = entries[i];
            if (owner.IsDestroyed)
            {
                removed?.Invoke(item);
            }
            else
            {
                entries[kept++] = entries[i];
            }
        }

        entries.RemoveRange(kept, entries.Count - kept);
    }

    /// <summary>
    /// Calls <paramref name="update"/> on each component not removed. The count is fixed first: components made by an
    /// update during the pass wait for the next frame.
    /// </summary>
    public void Update(float deltaTime, Action<T, float> update)
    {
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            (Component owner, T item) = entries[i];
            if (!owner.IsDestroyed)
            {
                update(item, deltaTime);
            }
        }
    }
}
