/*
 * Keeps the live colliders by layer and turns their changes into contacts. Step remeasures the
 * colliders, gathers partings and meetings in lists, and only then lets Contacts call the
 * handlers, which may add, remove or ignore colliders while no layer or Touching list is being
 * walked. Raycast works between steps on the bounds last stored, and shares the nearby list with
 * the search for meetings.
 */
namespace Kestrel.Engine;

/// <summary>
/// The live colliders of a run. Once a step it works out the contacts of those that changed, and only then reports
/// them: first the exits, then the enters in the order in which they happened.
/// </summary>
internal sealed class PhysicsWorld
{
    /// <summary>
    /// Indexed by the layer's numeric value, so the values of Layer must run from 0 without gaps.
    /// </summary>
    private readonly ColliderLayer[] layers = [.. Enum.GetValues<Layer>().Select(_ => new ColliderLayer())];
    private readonly List<Collider2D> changed = [];
    private readonly List<Collider2D> nearby = [];
    private readonly List<(Collider2D A, Collider2D B)> partings = [];
    private readonly List<Meeting> meetings = [];

    public static PhysicsWorld Current => Runtime.Current.Physics;

    public Contacts Contacts { get; } = new();

    private ColliderLayer this[Layer layer] => layers[(int)layer];

    public void Add(Collider2D collider) => this[collider.Layer].Add(collider);

    public void Remove(Collider2D collider)
    {
        this[collider.Layer].Remove(collider);
        // Contacts.End takes the pair off both lists before it tells anyone, so the loop shrinks
        // the list; reading its last entry anew each time allows for handlers that change it.
        while (collider.Touching is [.., var other])
            Contacts.End(collider, other);
    }

    public void Allow(Layer a, Layer b)
    {
        if (this[a].Meets.Contains(this[b]))
            return;

        this[a].Meets.Add(this[b]);
        // A second entry for a layer that meets itself would make each search find its colliders
        // twice.
        if (a != b)
            this[b].Meets.Add(this[a]);
        // One side is enough, because a pair is examined when either of the two has changed.
        foreach (Collider2D collider in this[a].Colliders)
            collider.Invalidate();
    }

    public bool Raycast(Vector2 origin, Vector2 direction, float distance, Layer layer, out RayHit hit)
    {
        hit = default;
        if (direction.IsZero())
            return false;

        Vector2 end = origin + direction * distance;
        nearby.Clear();
        this[layer].Collect(new Bounds2D(Vector2.Min(origin, end), Vector2.Max(origin, end)), nearby);
        foreach (Collider2D collider in nearby)
        {
            // Each hit shortens the ray, so a later collider counts only if it is no farther away.
            if (collider.IsHitBy(origin, direction, distance, out RayHit nearer))
                (hit, distance) = (nearer, nearer.Distance);
        }

        return hit.Collider is not null;
    }

    public void Step()
    {
        FindChanged();
        // Flags are cleared one by one so that each pair is handled once: if A and B both changed,
        // A skips B, which is still unsettled, and B then finds A settled.
        foreach (Collider2D collider in changed)
        {
            FindPartings(collider);
            FindMeetings(collider);
            collider.IsUnsettled = false;
        }

        foreach ((Collider2D a, Collider2D b) in partings)
            Contacts.End(a, b);
        foreach (Meeting meeting in meetings)
        {
            if (meeting.StillStands)
                Contacts.Begin(meeting.A, meeting.B);
        }

        changed.Clear();
        partings.Clear();
        meetings.Clear();
    }

    private static bool Meet(Collider2D a, Collider2D b, out float share)
    {
        // Puts the one that swept first; its circle is then followed from where it was, and a pair
        // without a sweep is simply tested for overlap, with share 0.
        if (a.Sweep == Vector2.Zero)
            (a, b) = (b, a);

        share = 0;
        Footprint mover = a.Footprint;
        return a.Sweep == Vector2.Zero
            ? mover.Overlaps(b.Footprint)
            : b.Footprint.IsMetBy(mover.Centre - a.Sweep, a.Sweep, mover.Radius, out share);
    }

    private void FindChanged()
    {
        foreach (ColliderLayer layer in layers)
        {
            foreach (Collider2D collider in layer.Colliders)
            {
                if (!collider.Remeasure())
                    continue;

                Bounds2D now = collider.Bounds;
                // Covers the way as well as the place: a circle of radius 0.5 that swept from x =
                // 2 to 5 is stored as 1.5 to 5.5.
                layer.UpdateBounds(collider, now.Including(new Bounds2D(now.Min - collider.Sweep, now.Max - collider.Sweep)));
                collider.IsUnsettled = true;
                changed.Add(collider);
            }
        }
    }

    // Here and below, a pair of which both changed is left to the one that comes later.
    private void FindPartings(Collider2D collider)
    {
        foreach (Collider2D other in collider.Touching)
        {
            if (!other.IsUnsettled && !collider.Footprint.Overlaps(other.Footprint))
                partings.Add((collider, other));
        }
    }

    private void FindMeetings(Collider2D collider)
    {
        ColliderLayer own = this[collider.Layer];
        nearby.Clear();
        foreach (ColliderLayer layer in own.Meets)
            layer.Collect(own.BoundsOf(collider), nearby);

        foreach (Collider2D other in nearby)
        {
            // The collider also finds itself if its layer meets itself, and is passed over because
            // it is still unsettled.
            if (other.IsUnsettled || !Meet(collider, other, out float share) || collider.Touches(other))
                continue;

            int place = meetings.Count;
            // Keeps the list sorted by share; equal shares stay in the order in which they were
            // found.
            while (place > 0 && meetings[place - 1].Share > share)
                place--;
            meetings.Insert(place, new Meeting(collider, other, share));
        }
    }

    /// <param name="Share">How far into the step it happened, from 0 to 1.</param>
    private readonly record struct Meeting(Collider2D A, Collider2D B, float Share)
    {
        /// <summary>
        /// Summed when the meeting is found and compared when its turn comes. MayMeet is asked only
        /// then, so a pair that an earlier handler set to ignore each other is dropped too.
        /// </summary>
        private readonly int enablings = A.Enabling + B.Enabling;

        /// <summary>False once an earlier contact has switched either off, even if it is already in use again.</summary>
        public bool StillStands => A.IsRunning && B.IsRunning && A.Enabling + B.Enabling == enablings && A.MayMeet(B);
    }
}
