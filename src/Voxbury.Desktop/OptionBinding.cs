using System.CommandLine;
using System.CommandLine.Parsing;

namespace Voxbury.Desktop;

/// <summary>One command-line option and how a parse of it fills <see cref="GameOptions"/>.</summary>
sealed class OptionBinding
{
    public readonly Option option;
    readonly Action<ParseResult, GameOptions> apply;

    OptionBinding(Option option, Action<ParseResult, GameOptions> apply)
    {
        this.option = option;
        this.apply = apply;
    }

    /// <summary>An option without a value: given means on.</summary>
    public static OptionBinding Flag(string name, string description, Action<GameOptions> set)
    {
        var option = new Option<bool>(name) { Description = description, Arity = ArgumentArity.Zero };
        return new OptionBinding(option, (parsed, o) =>
        {
            if (parsed.GetValue(option))
            {
                set(o);
            }
        });
    }

    /// <summary>An option with one value, read by <paramref name="parse"/>, which reports a bad value itself.</summary>
    public static OptionBinding Of<T>(string name, string valueName, string description, Func<ArgumentResult, T> parse, Action<GameOptions, T> set)
    {
        var option = new Option<T>(name) { Description = description, HelpName = valueName, CustomParser = parse };
        return new OptionBinding(option, (parsed, o) =>
        {
            if (parsed.GetResult(option) is { Implicit: false })
            {
                set(o, parsed.GetValue(option)!);
            }
        });
    }

    public void Apply(ParseResult parsed, GameOptions options) => apply(parsed, options);
}
