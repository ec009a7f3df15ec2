using System.CommandLine;

namespace Velmorath.Desktop;

/// <summary>
/// One option of the command line: its name, the name its value goes by in the help (none for a switch, which takes
/// no value), its help line, and how a value given lands in the options to run with.
/// </summary>
internal sealed record LaunchOption(string Name, string? ValueName, string Help, Func<LaunchOptions, string, LaunchOptions> Read)
{
    /// <summary>The words of the error for a value that cannot be read, or null for one that can.</summary>
    public Func<string, string?>? Check { get; init; }

    /// <summary>An empty value would silently fall back to the default, so it is an error like any other bad value.</summary>
    public bool NotEmpty { get; init; }

    /// <summary>The only values there are, when they are few.</summary>
    public string[]? Among { get; init; }

    public Option ToOption()
    {
        if (ValueName is null) return new Option<bool>(Name) { Description = Help };
        var option = new Option<string>(Name) { Description = Help, HelpName = ValueName };
        if (Among is not null) option.AcceptOnlyFromAmong(Among);
        option.Validators.Add(r =>
        {
            if (r.Tokens is not [var token]) return;
            if (NotEmpty && string.IsNullOrWhiteSpace(token.Value)) r.AddError($"{Name} needs a {ValueName}, not an empty value.");
            else if (Check?.Invoke(token.Value) is { } why) r.AddError(why);
        });
        return option;
    }

    /// <summary>The value given, "" for a switch that is on, or null when the option was left out (or a switch turned off).</summary>
    public static string? ValueIn(ParseResult result, Option option) => option switch
    {
        Option<bool> flag => result.GetValue(flag) ? "" : null,
        _ => result.GetValue((Option<string>)option),
    };
}
