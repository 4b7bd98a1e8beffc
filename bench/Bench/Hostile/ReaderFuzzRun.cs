using System.Diagnostics;
using System.Globalization;
using System.Text;
using Game.Tests.Data;
using Velkor;
using Velkor.Quill;
using Velkor.Utils;

namespace Bench.Hostile;

/// <summary>
/// Long fuzz runs of the readers: seeded mutated inputs, each read once; prints per reader the inputs
/// run, the crashes (an error that is not the reader's own), the most bytes one input allocated and the
/// worst share of its bound (64 bytes a character plus a fixed allowance) that one input took.
/// </summary>
internal static class ReaderFuzzRun
{
    private const long Allowance = 64 * 1024;

    // the frame path keeps a receive buffer and an inflate buffer of its own besides the reader's allowance
    private const long FrameAllowance = 3 * Allowance;

    public static int Run(int count, int seed)
    {
        var random = new Random(seed);
        var records = Enumerable.Range(0, 60).Select(_ => FuzzInput.RandomRecord(random, 0)).ToList();
        var crashes = 0;
        crashes += Fuzz("haxe", count, new FuzzInput(seed, records.Select(r => HaxeSerializer.Run(r)).Append("aau8000hr1r1h").Append("xy5:error"), "ntfzidkmpyRoagalbhuqrsvx:0123456789-.e%AQ"),
            text => HaxeUnserializer.Run(text), e => e is HaxeUnserializeException, Allowance);
        crashes += Fuzz("json", count, new FuzzInput(seed + 1, records.Select(r => r.ToJSONString()).Append("{\"a\":[1,-0,1e2,\"\\u0041\\q\"],/* c */\"b\":{}}"), "{}[],:\"\\/*-+.0123456789eExtrufalsnNa \n\t\0u"),
            text => new JSONDecoder(text, false).getValue(), e => e is JSONParseException, Allowance);
        crashes += Fuzz("ini", count, new FuzzInput(seed + 2, ["a=1\n[S]\nb = x\\ny\r\n;c\n#d\n=v\nkey\nx=a=b\n[]\n[ T ]\n"], "[]=;#\\n\r\n \tabAB\0"),
            text => new IniReader(text), _ => false, Allowance);
        crashes += Fuzz("frame", count, new FuzzInput(seed + 3, records.Select(r => HaxeSerializer.Run(r)), "ntfzidkmpyRoagalbhuqrsvx:0123456789"),
            ReadAsFrames, e => e is HaxeUnserializeException, FrameAllowance);
        return crashes == 0 ? 0 : 1;
    }

    // the text goes out as a server's compressed frame, cut at a random point, and comes back through the client's path
    private static void ReadAsFrames(string text)
    {
        var payload = ServerFrameWriter.Compress(Encoding.UTF8.GetBytes(text));
        if (payload.Length > ServerFrameWriter.MaxPayloadLength)
        {
            return;
        }

        var assembler = new FrameAssembler(initialCapacity: 1024);
        assembler.Append(ServerFrameWriter.Frame(payload, 1));
        while (assembler.TryNext(out var received))
        {
            HaxeUnserializer.Run(received);
        }
    }

    private static int Fuzz(string name, int count, FuzzInput input, Action<string> read, Func<Exception, bool> isFormatError, long allowance)
    {
        // the first reads pay for compiling the reader, not for their input
        for (var i = 0; i < 50; i++)
        {
            try
            {
                read(input.Next());
            }
#pragma warning disable CA1031 // warm-up only: the measured loop below counts the crashes
            catch (Exception)
#pragma warning restore CA1031
            {
            }
        }

        var clock = Stopwatch.StartNew();
        var crashes = 0;
        var worst = 0.0;
        var worstLength = 0;
        long most = 0;
        long totalChars = 0;
        for (var i = 0; i < count; i++)
        {
            var text = input.Next();
            totalChars += text.Length;
            var before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                read(text);
            }
#pragma warning disable CA1031 // a crash is counted and shown, the run goes on
            catch (Exception e) when (!isFormatError(e))
#pragma warning restore CA1031
            {
                crashes++;
                Console.WriteLine($"  {name} crash: {e.GetType().Name}: {e.Message} on {text.Length} chars");
            }
            catch (Exception)
            {
            }

            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            most = Math.Max(most, allocated);
            var share = allocated / (double)(allowance + (64L * text.Length));
            if (share > worst)
            {
                worst = share;
                worstLength = text.Length;
            }
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-6} inputs {count,9:N0}  chars {totalChars,13:N0}  crashes {crashes}  most {most / 1024.0,8:F1} KB  worst {worst * 100,5:F1}% of the bound (on {worstLength} chars)  {clock.Elapsed.TotalSeconds,6:F1} s"));
        return crashes;
    }
}
