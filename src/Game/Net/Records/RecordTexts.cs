/*
 * Builds a translation key from a fixed prefix and a record's identifier, then looks it up through
 * Text. Records that carry their own wording pass it along as the fallback; the others rely on the
 * key alone. Held props go through RecordLookups to their catalogue entry first.
 */
namespace Game.Net;

/// <summary>The names of configured things in the player's language, with the server's own text as the fallback.</summary>
public static class RecordTexts
{
    extension(PropEntity prop)
    {
        // A prop with Id 12 is looked up as "Prop_Name_12", with its Name as the fallback.
        public string LocalizedName => Text($"Prop_Name_{prop.Id}", prop.Name);
        public string LocalizedDesc => Text($"Prop_Desc_{prop.Id}", prop.Description);
        // Null when the prop's category is not configured, unlike the names of held props, which
        // become empty.
        public string? CategoryName => prop.Category?.LocalizedName;
    }

    extension(PropCategoryEntity category)
    {
        public string LocalizedName => Text($"Prop_Category_Name_{category.Id}", category.Name);
    }

    extension(UserPropEntity held)
    {
        public string LocalizedName => held.Prop?.LocalizedName ?? "";
        public string LocalizedDesc => held.Prop?.LocalizedDesc ?? "";
    }

    extension(GoodsEntity goods)
    {
        public string LocalizedName => Text($"Goods_Name_{goods.Id}", goods.Name);
        public string LocalizedDesc => Text($"Goods_Desc_{goods.Id}", goods.Description);
    }

    extension(ShopCategoryEntity category)
    {
        public string LocalizedName => Text($"Goods_Category_Name_{category.CategoryId}");
    }

    extension(MissionEntity mission)
    {
        public string LocalizedDesc => Text($"Mission_Desc_{mission.ConfigId}", mission.Desc);
    }

    extension(NoticeEntity notice)
    {
        // Keyed by the notice's Name, which is also the fallback, so renaming a notice changes its
        // key.
        public string LocalizedName => Text($"Notice_Name_{notice.Name}", notice.Name);
    }

    extension(ComplaintReason reason)
    {
        /// <summary>Report reasons share the blacklist's keys.</summary>
        public string LocalizedName => Text($"Match_Blacklist_Reason_Name_{reason.Id}");
    }

    extension(ChatTextConfig phrase)
    {
        public string LocalizedName => Text($"Chat_Instant_{phrase.Id}");
    }

    extension(ServerConfig server)
    {
        // The pattern is translated before the id is filled in, so a translation can place the
        // number anywhere but must keep {0}.
        public string LocalizedName => string.Format("Line {0}".Translate(), server.Id);
    }

    /// <summary>The support address, which can differ by language.</summary>
    public static string? GetServiceUrl(this ConfigEntity config) => config.GetServiceConfig()?.Url?.Translate();

    /// <summary>
    /// These lookups share the "Config" group, so a new prefix must not clash with another one
    /// here.
    /// </summary>
    private static string Text(string key, string? fallback = null) => key.Translate("Config", fallback);
}
