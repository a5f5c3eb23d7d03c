/*
 * Builds a bot's agent as one walking node with a sight circle on the sensor layer, a behaviour
 * tree tuned from the battle's data, and the agent component that is returned.
 */
namespace KT.Scenes;

/// <summary>What walks, sees and decides for a bot.</summary>
public static class AgentTemplate
{
    public static AIAgent Build(BattleTuning tuning)
    {
        // The walker starts disabled. The chase distance goes in squared: 8 becomes 64.
        NavigationAgent walker = Node("Agent", new NavigationAgent { Enabled = false });
        return walker
            .Holding(Node("Sight", new AIPerception()).OnLayer(Layer.Sensor)
                .With(new CircleCollider2D { Radius = tuning.SightRadius }))
            .With(new AIBehaviourTree
            {
                CriticalHPPercent = tuning.Bots.CriticalHPPercent,
                BerserkChance = tuning.Bots.BerserkChance,
                MaxSqrDistanceToPlayer = tuning.Bots.ChaseBeyond * tuning.Bots.ChaseBeyond,
            })
            .Add(new AIAgent { NMAgent = walker });
    }
}
