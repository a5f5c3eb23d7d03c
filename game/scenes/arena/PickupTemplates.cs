/*
 * Builds the nodes of effect and gun pickups from their entries in the pickup table. Both public
 * builders fetch a look and a model, let the shared helper assemble the trigger with the visual
 * beneath it, then add the component that holds both. A kind without an entry throws.
 */
namespace KT.Scenes;

/// <summary>The pickups: a trigger, a glow on the ground, and a model that hovers above it.</summary>
public static class PickupTemplates
{
    private static readonly GlowDisc.Band[] SoftGlow = [new(0, 0.7f, 0.4f), new(0.35f, 0.4f, 0.1f), new(0.7f, 0)];

    /// <summary>Without a rim: a ring on the ground always means a hero.</summary>
    private static readonly GlowDisc.Band[] WideGlow = [new(0, 0.85f, 0.75f), new(0.7f, 0.6f, 0.2f), new(1.6f, 0)];

    public static Template Experience { get; } = new("Experience", () => Effect("Experience"));

    /// <summary>
    /// Looked up at each use, not stored, so it follows whichever runtime is current.
    /// </summary>
    private static ContentFiles Files => Runtime.Current.Host.Content;

    public static EffectPickup Effect(string effect)
    {
        PickupLook look = PickupLook.Of(effect);
        (CircleCollider2D trigger, Transform visual) = Body(effect, look, Models.Load(Files, "pickups/" + effect), yaw: 180);
        return trigger.OnLayer(Layer.Pickup)
            .Add(new EffectPickup { EffectToAdd = effect, MyCollider = trigger, VisualParent = visual, TakenSound = look.Sound });
    }

    public static WeaponPickup Gun(FGun gun)
    {
        // All guns share this entry, so each is scaled to the same diagonal; only the model
        // differs.
        PickupLook look = PickupLook.Of("Gun");
        Mesh model = GunTemplates.Model(Files, gun.VisualID);
        (CircleCollider2D trigger, Transform visual) = Body(gun.VisualID, look, model, yaw: 90);
        return trigger.OnLayer(Layer.GunPickup)
            .Add(new WeaponPickup { GunIndex = gun.ID, MyCollider = trigger, VisualParent = visual, TakenSound = look.Sound });
    }

    /// <param name="yaw">Turns the model's best side to the camera.</param>
    private static (CircleCollider2D Trigger, Transform Visual) Body(string name, PickupLook look, Mesh model, float yaw)
    {
        // Makes the box's diagonal equal Size: a model 4 across with Size 1 gets 0.25.
        float scale = look.Size / (model.Max - model.Min).Length();
        // Scaled and turned as the model node will be, because its offset applies after both.
        // Placing it at minus this centres the model on the hover node.
        Vector3 middle = Vector3.Transform((model.Min + model.Max) / 2 * scale, Maths.Euler(0, yaw, 0));
        // The glow stays outside the stand, so it lies flat while a prominent model leans 20
        // degrees from upright.
        CircleCollider2D trigger = Node(name, new CircleCollider2D { Radius = look.Radius }).Holding(
            Node("Visual").As(out Transform visual).Holding(
                GlowDisc.Build(look.Glow, Shading.Unlit, look.Prominent ? WideGlow : SoftGlow),
                Node("Stand").Turned(look.Prominent ? -70 : -90, 0, 0).Holding(
                    Node("Hover", new PickupHover { Height = look.Height, Bob = look.Height * 0.12f }).Holding(
                        Node("Model", new MeshRenderer { Mesh = model, Material = new Material { Outline = 0.06f } })
                            .Placed(-middle).Turned(0, yaw, 0).Scaled(scale)))));
        return (trigger, visual);
    }
}
