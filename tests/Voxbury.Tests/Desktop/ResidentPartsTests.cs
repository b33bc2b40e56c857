using Voxbury.Desktop;

namespace Voxbury.Tests.Desktop;

public sealed class ResidentPartsTests
{
    // Three mappings as the kernel lists them: the C heap, the compiler library's code and its copied tables, a runtime
    // library with a few written pages.
    const string Smaps = """
        556b300e7000-556b37400000 rw-p 00000000 00:00 0                          [heap]
        Size:             117760 kB
        Rss:               98500 kB
        Anonymous:         98500 kB
        VmFlags: rd wr mr mw me ac sd
        7f2b0ce00000-7f2b13400000 r-xp 00200000 08:01 123456                     /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1
        Size:             105984 kB
        Rss:               49000 kB
        Anonymous:             0 kB
        7f2b1357d000-7f2b13d9d000 r--p 06d7d000 08:01 123456                     /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1
        Rss:                8300 kB
        Anonymous:          8300 kB
        7f377ea00000-7f377ef00000 r-xp 00000000 08:01 654321                     /usr/share/dotnet/shared/libcoreclr.so
        Rss:                4400 kB
        Anonymous:           400 kB
        """;

    [Fact]
    public void TheCompilerLibraryCountsWholeAndFilesOnlyTheirUnwrittenPages()
    {
        var parts = ResidentParts.Read(new StringReader(Smaps));

        Assert.Equal(new ResidentParts((98500 + 400) * 1024L, (49000 + 8300) * 1024L, 4000 * 1024L), parts);
    }
}
