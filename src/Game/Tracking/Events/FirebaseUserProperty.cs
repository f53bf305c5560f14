/// <summary>The analytics user properties; each member's text is the property's name.</summary>
public enum FirebaseUserProperty
{
    level,
    highest_level_played,
    retent_type,
    days_played,
}
