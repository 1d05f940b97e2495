using System.Reflection;
using System.Text.RegularExpressions;

namespace SnackShop.Game.Tests.Core;

/// <summary>
/// Every event a handler listens to is sent somewhere in the game's code, and every handler of an event can take
/// what its senders carry. The senders are read from the source, since a dispatch names its event in its first argument.
/// </summary>
public sealed partial class EventWiringTests
{
    /// <summary>
    /// Events listened to whose sender has not been written yet. Each name here is a known gap: remove it when its
    /// sender lands, and add none without a plan to send it.
    /// </summary>
    static readonly HashSet<string> KnownUnsent = [];

    /// <summary>
    /// Handlers kept for a way in that the game does not offer: the checkout pays its customers itself, and nothing
    /// offers the snack-match game in normal play.
    /// </summary>
    static readonly HashSet<string> Dormant = ["GameEvent.OnCustomerOut", "GameEvent.OnLinkGameOpen"];

    /// <summary>Calls that send the event named in one of their arguments later: a story step sends its pre-call event when it starts.</summary>
    static readonly (string Call, int Argument)[] DeferredSends = [("Story", 4)];

    static readonly Assembly GameAssembly = typeof(GameModel).Assembly;

    sealed record Handler(MethodInfo Method, string Event);

    sealed record Send(string File, int Line, string Event, string[] Args);

    static string Name(object eventType) => eventType is string s ? s : $"{eventType.GetType().Name}.{eventType}";

    static List<Handler> Handlers()
    {
        var list = new List<Handler>();
        foreach (var type in GameAssembly.GetTypes())
            foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                foreach (var attr in method.GetCustomAttributes<ListenEventTypeAttribute>())
                    list.Add(new Handler(method, Name(attr.eventType)));
        return list;
    }

    static string SourceRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SnackShop.slnx")))
                return dir.FullName;
        throw new DirectoryNotFoundException("the source tree is not above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"\b(Dispatch|Story)\s*\(")]
    private static partial Regex SendingCall();

    [GeneratedRegex(@"""([^""\\]+)""|\b(?:([A-Z]\w*)\.)?([A-Z]\w*)\b")]
    private static partial Regex EventToken();

    /// <summary>The text between a call's parentheses, split at its top-level commas; null when it is not closed.</summary>
    static List<string>? Arguments(string text, int open)
    {
        var args = new List<string>();
        int depth = 0, start = open + 1;
        bool quoted = false;
        for (int i = open; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '"' && text[i - 1] != '\\')
                quoted = !quoted;
            if (quoted)
                continue;
            if (c is '(' or '[' or '{')
                depth++;
            else if (c is ')' or ']' or '}')
            {
                depth--;
                if (depth == 0)
                {
                    args.Add(text[start..i].Trim());
                    return args;
                }
            }
            else if (c == ',' && depth == 1)
            {
                args.Add(text[start..i].Trim());
                start = i + 1;
            }
        }
        return null;
    }

    static List<Send> Sends()
    {
        var root = SourceRoot();
        var fields = GameAssembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .ToList();
        // A constant is named with its class, or bare inside it; a bare name counts only where it is unique.
        var constants = fields
            .GroupBy(f => $"{f.DeclaringType!.Name}.{f.Name}")
            .Concat(fields.GroupBy(f => f.Name).Where(g => g.Count() == 1))
            .ToDictionary(g => g.Key, g => (string)g.First().GetRawConstantValue()!);
        var sends = new List<Send>();
        foreach (var folder in new[] { "game", "battle", "services" })
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            {
                if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
                    continue;
                var text = File.ReadAllText(file);
                foreach (Match call in SendingCall().Matches(text))
                {
                    if (Arguments(text, call.Index + call.Length - 1) is not { Count: > 0 } args)
                        continue;
                    int at = call.Groups[1].Value == "Dispatch" ? 0 : DeferredSends.First(d => d.Call == call.Groups[1].Value).Argument;
                    if (at >= args.Count)
                        continue;
                    int line = text.AsSpan(0, call.Index).Count('\n') + 1;
                    foreach (Match token in EventToken().Matches(args[at]))
                    {
                        string name = token.Groups[1].Success ? token.Groups[1].Value
                            : token.Groups[2].Success ? $"{token.Groups[2].Value}.{token.Groups[3].Value}" : token.Groups[3].Value;
                        if (!token.Groups[1].Success && constants.TryGetValue(name, out var value))
                            name = value;
                        sends.Add(new Send(Path.GetRelativePath(root, file), line, name, at == 0 ? [.. args.Skip(1)] : []));
                    }
                }
            }
        return sends;
    }

    [Fact]
    public void Every_event_listened_to_is_sent()
    {
        var sent = Sends().Select(s => s.Event).ToHashSet();
        var unsent = Handlers()
            .Where(h => !sent.Contains(h.Event) && !Dormant.Contains(h.Event))
            .Select(h => h.Event)
            .ToHashSet();
        Assert.Empty(unsent.Except(KnownUnsent).Select(e => e + " is listened to and never sent"));
        Assert.Empty(KnownUnsent.Except(unsent).Select(e => e + " is sent now: take it off the known gaps"));
        Assert.Empty(Dormant.Where(sent.Contains).Select(e => e + " is sent now: take it off the dormant handlers"));
    }

    /// <summary>The type of an argument written as a literal or an enumeration member; null where the source alone can't tell.</summary>
    static Type? LiteralType(string arg)
    {
        if (arg is "true" or "false")
            return typeof(bool);
        if (arg.StartsWith('"'))
            return typeof(string);
        if (IntLiteral().IsMatch(arg))
            return typeof(int);
        if (EnumMember().Match(arg) is { Success: true } m)
            return GameAssembly.GetTypes().FirstOrDefault(t => t.IsEnum && t.Name == m.Groups[1].Value && Enum.GetNames(t).Contains(m.Groups[2].Value));
        return null;
    }

    [GeneratedRegex(@"^-?\d+$")]
    private static partial Regex IntLiteral();

    [GeneratedRegex(@"^([A-Z]\w*)\.([A-Z]\w*)$")]
    private static partial Regex EnumMember();

    static bool Takes(Type parameter, Type carried) =>
        parameter == typeof(object) || parameter.IsAssignableFrom(carried) || (Nullable.GetUnderlyingType(parameter) is { } inner && inner.IsAssignableFrom(carried));

    [Fact]
    public void Every_handler_takes_what_its_event_carries()
    {
        var problems = new List<string>();
        var handlers = Handlers().Where(h => h.Method.GetParameters() is not [{ ParameterType: var p }] || p != typeof(object[])).ToList();
        foreach (var group in handlers.GroupBy(h => h.Event))
        {
            // Two handlers of one event that want unrelated types at one place can't both take what it carries.
            var list = group.ToList();
            for (int i = 0; i < list.Count; i++)
                for (int j = i + 1; j < list.Count; j++)
                {
                    var a = list[i].Method.GetParameters();
                    var b = list[j].Method.GetParameters();
                    for (int k = 0; k < Math.Min(a.Length, b.Length); k++)
                        if (!Takes(a[k].ParameterType, b[k].ParameterType) && !Takes(b[k].ParameterType, a[k].ParameterType))
                            problems.Add($"{group.Key}: {Describe(list[i].Method)} and {Describe(list[j].Method)} want {a[k].ParameterType.Name} and {b[k].ParameterType.Name} at argument {k + 1}");
                }
        }
        var byEvent = handlers.ToLookup(h => h.Event);
        foreach (var send in Sends())
            foreach (var handler in byEvent[send.Event])
            {
                var parameters = handler.Method.GetParameters();
                for (int k = 0; k < Math.Min(parameters.Length, send.Args.Length); k++)
                    if (LiteralType(send.Args[k]) is { } carried && !Takes(parameters[k].ParameterType, carried))
                        problems.Add($"{send.File}:{send.Line} sends {send.Event} with {send.Args[k]}, which {Describe(handler.Method)} can't take as {parameters[k].ParameterType.Name}");
            }
        Assert.Empty(problems);
    }

    static string Describe(MethodInfo m) => $"{m.DeclaringType!.Name}.{m.Name}";

    [Fact]
    public void The_check_finds_a_listened_event_that_nothing_sends_and_a_handler_of_the_wrong_type()
    {
        Assert.Contains(Sends(), s => s.Event == "GameEvent.GameMessage" && s.Args.Length > 0);
        Assert.Equal(typeof(MessageType), LiteralType("MessageType.NoEnoughDiamond"));
        Assert.False(Takes(typeof(int), typeof(MessageType)));
        Assert.True(Takes(typeof(object), typeof(MessageType)));
        Assert.Equal(["a", "f(b, c)", "\"x,y\""], Arguments("Dispatch(a, f(b, c), \"x,y\")", 8));
    }
}