/// <summary>One analytics event: a name and its properties in the order they were added.</summary>
public class AMPManagerEventBase
{
    public enum ShowType
    {
        click = 0,
        autoshow = 1,
    }

    protected string eventName = string.Empty;

    // none for events without properties: those are sent with no map at all
    protected OrderedDictionary<string, object>? eventProps;

    public string EventName => eventName;

    public OrderedDictionary<string, object>? EventProps => eventProps;

    /// <summary>Adds a property, creating the map on first use.</summary>
    protected void AddProp(string name, object value)
    {
        eventProps ??= new OrderedDictionary<string, object>(StringComparer.Ordinal);
        eventProps[name] = value;
    }

    protected void AddPropWhenPositive(string name, int value)
    {
        if (value > 0)
        {
            AddProp(name, value);
        }
    }

    protected void AddPropWhenNotEmpty(string name, string? value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            AddProp(name, value);
        }
    }
}
