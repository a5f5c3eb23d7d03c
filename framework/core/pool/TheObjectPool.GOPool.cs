namespace HXPlugin;

public sealed partial class TheObjectPool
{
    /// <summary>
    /// One live pool. A copy is either queued or in the slot of its identifier. The books are settled before any of a copy's
    /// hooks run, so a hook may take and return copies, its own included.
    /// </summary>
    public sealed class GOPool
    {
        private readonly IReadOnlyList<Template> Prefabs;
        private readonly string Tag;
        private readonly Queue<PoolObject> AvailableObjects;
        private readonly Pool.ResizePolicy Resize;
        private readonly Transform PoolTransformn;
        private PoolObject?[] ObjectsInUse;
        private int LastInstantiatedPrefabIndex;

        public GOPool(string tag, IReadOnlyList<Template> prefabs, int size, Pool.ResizePolicy resize, Transform parent)
        {
            (Tag, Prefabs, Resize) = (tag, prefabs, resize);
            ObjectsInUse = new PoolObject?[Math.Max(size, 0)];
            AvailableObjects = new Queue<PoolObject>(ObjectsInUse.Length);
            PoolTransformn = Compose.Node(tag);
            PoolTransformn.SetParent(parent);
            for (int id = 0; id < size; id++)
                InitNewObject(id);
        }

        /// <summary>The number of copies under the pool's holder.</summary>
        public int Count => PoolTransformn.ChildCount;

        /// <summary>Null when there is none to give, or when the copy's own hooks returned it at once.</summary>
        public SceneObject? Get(Vector3 position, Quaternion rotation, bool bSetPosAndRot)
        {
            if (!HasAvailableObjects())
                MakeOneAvailable();
            if (!HasAvailableObjects())
                return null;

            PoolObject copy = GetAvailableObject();
            if (bSetPosAndRot)
                copy.Transform.SetPositionAndRotation(position, rotation);
            copy.SceneObject.SetActive(true);
            if (IsInUse(copy))
                copy.SceneObject.Find<IPoolObject>()?.PoolBeginPlay();
            return IsInUse(copy) ? copy.SceneObject : null;
        }

        public void SetActive(PoolObject? copy, bool bActive)
        {
            if (copy is not null)
                ObjectsInUse.GetSafe(copy.PoolID)?.SceneObject.SetActive(bActive);
        }

        public void SetBack(PoolObject copy)
        {
            if (!Utils.InRange(copy.PoolID, 0, ObjectsInUse.Length - 1))
            {
                Log.Error("[ERROR] ObjectsInUse Capacity is nit proper! "
                    + $"PoolID: {copy.PoolID} Capacity: {ObjectsInUse.Length}");
            }
            else if (IsInUse(copy))
            {
                RemoveObjectFromUse(copy);
                BringHome(copy);
                AvailableObjects.Enqueue(copy);
            }
        }

        /// <summary>Destroys every copy, queued or in use.</summary>
        public void Clear()
        {
            foreach (PoolObject? copy in ObjectsInUse.Concat(AvailableObjects))
                copy?.SceneObject.Destroy();
            AvailableObjects.Clear();
            Array.Clear(ObjectsInUse);
        }

        private PoolObject GetAvailableObject()
        {
            PoolObject copy = AvailableObjects.Dequeue();
            return ObjectsInUse[copy.PoolID] = copy;
        }

        private bool IsInUse(PoolObject copy) => ObjectsInUse[copy.PoolID] == copy;

        /// <summary>On the way, queued copies that somebody destroyed are replaced.</summary>
        private bool HasAvailableObjects()
        {
            while (AvailableObjects.TryPeek(out PoolObject? next) && !next.Exists())
                InitNewObject(AvailableObjects.Dequeue().PoolID);
            return AvailableObjects.Count > 0;
        }

        private void MakeOneAvailable()
        {
            // A copy that went down with a borrowed parent is never returned; its slot would be lost for good.
            int lost = Array.FindIndex(ObjectsInUse, static copy => copy is not null && !copy.Exists());
            if (lost >= 0)
            {
                ObjectsInUse[lost] = null;
                InitNewObject(lost);
            }
            else if (Resize == Pool.ResizePolicy.REUSE)
            {
                ReuseTheOldestObject();
            }
            else if (Resize == Pool.ResizePolicy.GROW)
            {
                InitNewObject(ObjectsInUse.Length);
                ResizeObjectsInGameArray(ObjectsInUse.Length + 1);
            }
        }

        /// <summary>For all its name, it is the copy activated last that gives way.</summary>
        private void ReuseTheOldestObject()
        {
            int latest = -1;
            float latestTime = float.NegativeInfinity;
            foreach (PoolObject? copy in ObjectsInUse)
            {
                if (copy is not null && copy.ActivationTime > latestTime)
                    (latest, latestTime) = (copy.PoolID, copy.ActivationTime);
            }

            ForceRemoveObjectFromUse(latest);
        }

        private void ForceRemoveObjectFromUse(int slot)
        {
            if (ObjectsInUse.GetSafe(slot) is not { } copy)
            {
                Log.Error($"[ERROR] RemoveObjectFromUse:( {Tag} {slot}");
                return;
            }

            RemoveObjectFromUse(copy);
            AvailableObjects.Enqueue(copy);
        }

        private void RemoveObjectFromUse(PoolObject copy)
        {
            ObjectsInUse[copy.PoolID] = null;
            copy.SceneObject.Find<IPoolObject>()?.PoolEndPlay();
            copy.SceneObject.SetActive(false);
        }

        private void BringHome(PoolObject copy)
        {
            if (copy.Transform.Parent == PoolTransformn)
                return;

            // Each stay under a scaled parent would otherwise leave its mark on the copy's size.
            copy.Transform.SetParent(PoolTransformn);
            copy.Transform.LocalScale = copy.TemplateScale;
        }

        private void InitNewObject(int id)
        {
            LastInstantiatedPrefabIndex %= Prefabs.Count;
            SceneObject built = Prefabs[LastInstantiatedPrefabIndex++].Build();
            if (built.Find<PoolObject>() is not { } copy)
            {
                Log.Error("[ERROR] Error while adding objects to the pool!", PoolTransformn);
                return;
            }

            copy.Init(Tag, id);
            copy.WasMadeByPool = true;
            copy.TemplateScale = built.Transform.LocalScale;
            built.SetActive(false);
            built.Transform.SetParent(PoolTransformn);
            AvailableObjects.Enqueue(copy);
        }

        private void ResizeObjectsInGameArray(int size)
        {
            if (size > ObjectsInUse.Length)
                Array.Resize(ref ObjectsInUse, size);
            else
                Log.Error("[ERROR] Unable to shrink Array! You may implement it if you want!");
        }
    }
}
