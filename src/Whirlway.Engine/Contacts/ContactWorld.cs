/*
 * Each Update places the enlisted colliders, tests pairs on layers that meet, and calls OnContact
 * on both nodes of a pair that was not touching in the previous Update. Enlist gives a collider a
 * new spell number whenever it is switched on. An entry whose number no longer matches its
 * collider's Spell is stale: Query skips it and the next Update drops it.
 */
using System.Runtime.InteropServices;

namespace Whirlway.Engine.Contacts;

/// <summary>Finds the colliders that began to touch in a tick, and then tells both sides of each.</summary>
public sealed class ContactWorld
{
    private readonly List<(Collider Collider, int Spell)>[] layers =
        [.. Enumerable.Range(0, Layer.MostLayers).Select(_ => new List<(Collider, int)>())];

    private readonly List<(Collider First, Collider Second)> begun = [];
    private HashSet<(int, int)> touching = [];
    private HashSet<(int, int)> touchedBefore = [];
    private int spells;

    /// <summary>The colliders within <paramref name="radius"/> of a point, oldest first; on one layer, or on all.</summary>
    public List<Collider> Query(Vector2 point, float radius = 0, Layer? layer = null)
    {
        var probe = Shape.Circle(point, radius);
        return
        [
            .. (layer is null ? layers.SelectMany(entries => entries) : layers[layer.Index])
                .Where(entry => entry.Collider.Spell == entry.Spell && entry.Collider.CurrentShape().Overlaps(probe))
                .Select(entry => entry.Collider),
        ];
    }

    internal int Enlist(Collider collider)
    {
        // Wraps to 1, not 0, because a Spell of 0 means off.
        spells = spells == int.MaxValue ? 1 : spells + 1;
        layers[collider.Layer.Index].Add((collider, spells));
        return spells;
    }

    internal void Update()
    {
        (touching, touchedBefore) = (touchedBefore, touching);
        touching.Clear();
        foreach (var entries in layers)
        {
            entries.RemoveAll(static entry => entry.Collider.Spell != entry.Spell);
            foreach (var (collider, _) in entries)
            {
                collider.Place();
            }
        }

        // As b starts past a, colliders on one layer are not tested together, and the lower
        // layer's spell comes first in every key.
        for (var a = 0; a < layers.Length; a++)
        {
            for (var b = a + 1; b < layers.Length && layers[a].Count > 0; b++)
            {
                if (layers[b].Count > 0 && layers[a][0].Collider.Layer.Meets(layers[b][0].Collider.Layer))
                {
                    Gather(CollectionsMarshal.AsSpan(layers[a]), CollectionsMarshal.AsSpan(layers[b]));
                }
            }
        }

        // Told only after the search, since a callback may switch on a collider and so add to a
        // list that Gather holds as a span.
        foreach (var (first, second) in begun)
        {
            first.Node.OnContact(second);
            second.Node.OnContact(first);
        }

        begun.Clear();
    }

    private void Gather(Span<(Collider Collider, int Spell)> firsts, Span<(Collider Collider, int Spell)> seconds)
    {
        foreach (var (first, firstSpell) in firsts)
        {
            Vector2 min = first.Min, max = first.Max;
            foreach (var (second, secondSpell) in seconds)
            {
                if (second.Max.X >= min.X && second.Min.X <= max.X && second.Max.Y >= min.Y && second.Min.Y <= max.Y
                    && first.Touches(second))
                {
                    // Keyed by spell, so if 3 touches 7 and the second is switched off and on as
                    // 8, (3, 8) is a new contact.
                    touching.Add((firstSpell, secondSpell));
                    if (!touchedBefore.Contains((firstSpell, secondSpell)))
                    {
                        begun.Add((first, second));
                    }
                }
            }
        }
    }
}
