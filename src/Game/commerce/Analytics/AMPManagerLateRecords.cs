public partial class AMPManager
{
    /// <summary>
    /// Pairs an event's name with its map while it waits for the service; props is null for an
    /// event that never had a property.
    /// </summary>
    public sealed class AMPManagerLateEvent
    {
        public string eventName = string.Empty;

        // the event's own map, handed over as is
        public OrderedDictionary<string, object>? props;
    }

    public sealed class AMPManagerLateSetUserProps
    {
        /// <summary>
        /// Ordinal comparison keeps names case-sensitive, so "Level" and "level" would be two
        /// entries.
        /// </summary>
        public OrderedDictionary<string, object> props = new(StringComparer.Ordinal);
    }

    public sealed class AMPManagerLateIncrementUserProps
    {
        public string propName = string.Empty;
        /// <summary>
        /// An increment counts as one step unless the creator sets another amount.
        /// </summary>
        public int propValue = 1;
    }

    public sealed class AMPManagerLateSetOnceUserProps
    {
        public string propName = string.Empty;
        public string propValue = string.Empty;
    }

    public sealed class AMPManagerLateRevenueEvent
    {
        public string productName = string.Empty;
        public double price;
        public int quantity;
    }
}
