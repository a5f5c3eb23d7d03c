namespace HXPlugin;

/// <summary>Keys, tags and kinds that the framework and its games agree on.</summary>
public static class Constants
{
    public enum Lang
    {
        en,
        ru,
        NUM,
    }

    public static class UserPrefKeys
    {
        public const string User = "USER_PROFILE";
        public const string UserEKey = "MB280XGHJ";
        public const string Lang = "Lang";
        public const string VisitedTime = "VisitedTime";
        public const string LastActiveTime = "LastActiveTime";
    }

    public static class ItemTypes
    {
        public const string LootBox = "LootBox";
        public const string Resource = "Resource";
    }

    /// <summary>Pool tags of the resource fly-to effect.</summary>
    public static class VFX
    {
        public const string SoftVFX = "UIResVFX";
        public const string SoftVFXBunch = "UIResVFXBunch";
    }
}
