using System.Reflection;

/// <summary>The game's static helpers: attribute lookups, number texts and small utilities.</summary>
public static partial class Extend
{
    const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Instance fields (own, and non-private inherited) that carry T, each with its T attributes in declaration order.</summary>
    public static Dictionary<FieldInfo, List<T>> GetFieldsIsDefined<T>(Type type) where T : Attribute =>
        Collect<FieldInfo, T>(type.GetFields(InstanceMembers));

    public static Dictionary<MethodInfo, List<T>> GetMethodsIsDefined<T>(Type type) where T : Attribute =>
        Collect<MethodInfo, T>(type.GetMethods(InstanceMembers));

    public static Dictionary<PropertyInfo, List<T>> GetPropertiesDefined<T>(Type type) where T : Attribute =>
        Collect<PropertyInfo, T>(type.GetProperties(InstanceMembers));

    static Dictionary<TMember, List<T>> Collect<TMember, T>(IEnumerable<TMember> members)
        where TMember : MemberInfo where T : Attribute
    {
        var map = new Dictionary<TMember, List<T>>();
        foreach (var member in members)
        {
            var attrs = member.GetCustomAttributes<T>(false);
            List<T>? list = null;
            foreach (var attr in attrs)
                (list ??= []).Add(attr);
            if (list != null)
                map.Add(member, list);
        }
        return map;
    }

    public static void Serialize(this ISerializable obj, SerializationInfo info) => SerializeManager.Serialize(obj, info);

    public static void Deserialize(this ISerializable obj, SerializationInfo info) => SerializeManager.Deserialize(obj, info);

    public static T GetModel<T>(this object obj) where T : Model, new() => ModelManager.Instance.GetModel<T>();

    /// <summary>True when a uniform random number between min and max (both ends possible) is below rate.</summary>
    public static bool RandomRange(float rate, float min, float max) => SnackShop.Engine.EngineRandom.Range(min, max) < rate;

    public static int IndexOf(Array array, object item)
    {
        for (int i = 0; i < array.Length; i++)
        {
            if (Equals(array.GetValue(i), item))
                return i;
        }
        return -1;
    }
}