namespace HXPlugin;

public sealed partial class TheObjectPool
{
    /// <summary>The configuration of one pool.</summary>
    public sealed class Pool
    {
        /// <summary>What a pool does when it is asked for a copy and none is free.</summary>
        public enum ResizePolicy
        {
            /// <summary>Gives nothing.</summary>
            LIMIT,

            /// <summary>Takes back the copy that was activated last.</summary>
            REUSE,

            /// <summary>Makes one more.</summary>
            GROW,
        }

        public required string Tag { get; init; }

        /// <summary>Copies are made from these in turn. Each has a <see cref="PoolObject"/> on its root.</summary>
        public required IReadOnlyList<Template> Prefabs { get; init; }

        public required int Size { get; init; }

        public ResizePolicy Resize { get; init; }

        /// <summary>A pool of one template, tagged with its name.</summary>
        public static Pool Of(Template template, int size, ResizePolicy resize) =>
            new() { Tag = template.Name, Prefabs = [template], Size = size, Resize = resize };
    }
}
