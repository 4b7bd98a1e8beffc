using Velkor.Utils;

namespace Game.Tests.Data;

public class IniFuzzTests
{
    [Fact]
    public void Any_text_is_read_without_an_error()
    {
        string[] corpus = ["a=1\n[S]\nb = x\\ny\r\n;c\n#d\n=v\nkey\nx=a=b\n[]\n[ T ]\n"];
        var input = new FuzzInput(404, corpus, "[]=;#\\n\r\n \tabAB\0");
        for (int i = 0; i < 5_000; i++)
        {
            var ini = new IniReader(input.Next());
            Assert.Equal("d", ini.GetValue("no such key", string.Empty, "d"));
        }
    }
}
