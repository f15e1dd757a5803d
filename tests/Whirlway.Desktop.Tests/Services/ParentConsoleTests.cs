using System.CommandLine;
using Whirlway.Desktop.Services;

namespace Whirlway.Desktop.Tests.Services;

public sealed class ParentConsoleTests
{
    /// <summary>Only a command line answered in words joins the starting console; one that plays leaves it alone.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(false, "--data", "saves")]
    [InlineData(true, "--help")]
    [InlineData(true, "-?")]
    [InlineData(true, "--version")]
    [InlineData(true, "--data")]
    [InlineData(true, "--colour", "blue")]
    public void The_console_is_joined_to_answer_in_words_but_not_to_play(bool joined, params string[] arguments)
    {
        var data = new Option<string?>("--data");
        var command = new RootCommand("A game") { data };
        command.SetAction(_ => 0);

        Assert.Equal(joined, ParentConsole.IsWanted(command.Parse(arguments)));
    }
}
