/*
 * Keeps waiting timers in an array read as a binary tree: slot i has children at 2i + 1 and 2i +
 * 2, and no child sorts before its parent, so the next timer sits in slot 0. Each entry stores its
 * own slot in HeapIndex, which lets Remove find it without a search. Due must not change while an
 * entry is in here; the scheduler pops a repeating timer before rescheduling it.
 */
namespace Marblefall.Engine.Timers;

/// <summary>A binary min-heap of timers by due time, then creation order, that can remove any entry.</summary>
internal sealed class TimerHeap
{
    private TimerEntry[] items = new TimerEntry[16];

    public int Count { get; private set; }

    public TimerEntry Peek() => items[0];

    public void Push(TimerEntry entry)
    {
        if (Count == items.Length) Array.Resize(ref items, Count * 2);
        items[Count] = entry;
        entry.HeapIndex = Count;
        Count++;
        Up(entry.HeapIndex);
    }

    public TimerEntry Pop()
    {
        var top = items[0];
        RemoveAt(0);
        return top;
    }

    public void Remove(TimerEntry entry)
    {
        if (entry.HeapIndex >= 0 && entry.HeapIndex < Count && items[entry.HeapIndex] == entry) RemoveAt(entry.HeapIndex);
    }

    private void RemoveAt(int index)
    {
        var removed = items[index];
        Count--;
        if (index != Count)
        {
            Place(items[Count], index);
            items[Count] = null!;
            // The filler came from the last slot, perhaps from another branch, so it may sort
            // before its new parent or after its new children; at most one of these calls moves
            // anything.
            Down(index);
            Up(index);
        }
        else items[Count] = null!;
        // TimerScheduler.Cancel takes -1 to mean the entry is not in the heap and looks in its
        // deferred list.
        removed.HeapIndex = -1;
    }

    private static bool Less(TimerEntry a, TimerEntry b) => a.Due < b.Due || (a.Due == b.Due && a.Sequence < b.Sequence);

    private void Place(TimerEntry entry, int index)
    {
        items[index] = entry;
        entry.HeapIndex = index;
    }

    private void Up(int index)
    {
        var entry = items[index];
        while (index > 0)
        {
            var parent = (index - 1) / 2;
            if (!Less(entry, items[parent])) break;
            Place(items[parent], index);
            index = parent;
        }
        Place(entry, index);
    }

    private void Down(int index)
    {
        var entry = items[index];
        while (true)
        {
            var child = 2 * index + 1;
            if (child >= Count) break;
            if (child + 1 < Count && Less(items[child + 1], items[child])) child++;
            if (!Less(items[child], entry)) break;
            Place(items[child], index);
            index = child;
        }
        Place(entry, index);
    }
}
