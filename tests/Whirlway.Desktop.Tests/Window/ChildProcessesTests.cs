using System.Diagnostics;
using Whirlway.Desktop.Window;

namespace Whirlway.Desktop.Tests.Window;

public sealed class ChildProcessesTests
{
    // The system's list of processes can fail part way through a read, as when a process in it ends at that moment: the look must
    // neither fault nor take the part it read for the whole list.
    [Theory]
    [InlineData(1, new[] { 5, 7 })]
    [InlineData(2, new[] { 5, 7 })]
    [InlineData(3, new int[0])]
    public void A_list_that_fails_part_way_is_read_again_and_only_a_whole_one_is_taken(int failedReads, int[] found)
    {
        var reads = 0;
        IEnumerable<int> Listing()
        {
            reads++;
            yield return 5;
            if (reads <= failedReads)
            {
                throw reads % 2 == 1 ? new DirectoryNotFoundException("It ended as it was read.") : new UnauthorizedAccessException();
            }

            yield return 7;
        }

        Assert.Equal(found, ChildProcesses.ReadWhole(Listing));
    }

    [Fact]
    public void A_process_started_here_is_among_the_children_until_it_ends()
    {
        using var child = Process.Start("sleep", "30");
        try
        {
            Assert.Contains(child.Id, ChildProcesses.OfThisProcess());
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
        }

        Assert.DoesNotContain(child.Id, ChildProcesses.OfThisProcess());
    }
}
