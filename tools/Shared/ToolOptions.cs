using System.CommandLine;

namespace Marblefall.Tools.Shared;

/// <summary>Options several tools take alike; the file is compiled into each tool that uses it.</summary>
internal static class ToolOptions
{
    /// <summary>A count of at least 1, with a default.</summary>
    public static Option<int> Count(string name, int fallback, string description)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => fallback, HelpName = "N" };
        option.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int>() < 1) r.AddError($"{name} must be at least 1.");
        });
        return option;
    }
}
