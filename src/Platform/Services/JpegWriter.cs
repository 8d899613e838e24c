/*
 * Encode drives everything: it scales the quantisation tables to the quality, writes the header
 * segments, then cuts the picture into 8×8 blocks and passes each block's three colour planes to
 * EncodeBlock. That method transforms and quantises a plane and codes the result through
 * WriteValue, which looks up codes built by Huffman and sends them to a BitWriter. Headers and
 * coded bits share the BitWriter's one stream, so the headers must be complete before the first
 * bit and the bits flushed before the end marker. The static tables are only read, and each call
 * makes its own buffers.
 */
namespace Platform;

/// <summary>
/// A small baseline JPEG encoder (8-bit, YCbCr without subsampling, the standard Huffman tables), enough for the
/// share sheet's photo. Rows of a texture are stored bottom first; the file is written top first.
/// </summary>
internal static class JpegWriter
{
    /// <summary>
    /// Maps a place in the file's coefficient order to an index of row * 8 + column: entry 2 is 8,
    /// so the third coefficient comes from row 1, column 0. Quantisation tables and coefficients
    /// must both go through it, or a decoder would pair them wrongly.
    /// </summary>
    private static readonly byte[] ZigZag =
    {
        0, 1, 8, 16, 9, 2, 3, 10, 17, 24, 32, 25, 18, 11, 4, 5, 12, 19, 26, 33, 40, 48, 41, 34, 27, 20, 13, 6, 7, 14, 21, 28,
        35, 42, 49, 56, 57, 50, 43, 36, 29, 22, 15, 23, 30, 37, 44, 51, 58, 59, 52, 45, 38, 31, 39, 46, 53, 60, 61, 54, 47, 55, 62, 63,
    };

    /// <summary>
    /// Held in plain row order, like the coefficients it divides; only the copy written to the file
    /// is reordered.
    /// </summary>
    private static readonly byte[] LumQ =
    {
        16, 11, 10, 16, 24, 40, 51, 61, 12, 12, 14, 19, 26, 58, 60, 55, 14, 13, 16, 24, 40, 57, 69, 56, 14, 17, 22, 29, 51, 87, 80, 62,
        18, 22, 37, 56, 68, 109, 103, 77, 24, 35, 55, 64, 81, 104, 113, 92, 49, 64, 78, 87, 103, 121, 120, 101, 72, 92, 95, 98, 112, 100, 103, 99,
    };

    private static readonly byte[] ChromQ =
    {
        17, 18, 24, 47, 99, 99, 99, 99, 18, 21, 26, 66, 99, 99, 99, 99, 24, 26, 56, 99, 99, 99, 99, 99, 47, 66, 99, 99, 99, 99, 99, 99,
        99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99,
    };

    /// <summary>
    /// Each Bits array counts the codes of length 1 to 16, and its Vals array lists the symbols in
    /// code order. The counts must add up to the number of symbols, since Huffman walks both
    /// together.
    /// </summary>
    private static readonly byte[] DcLumBits = { 0, 1, 5, 1, 1, 1, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0 };
    private static readonly byte[] DcLumVals = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 };
    private static readonly byte[] DcChrBits = { 0, 3, 1, 1, 1, 1, 1, 1, 1, 1, 1, 0, 0, 0, 0, 0 };
    private static readonly byte[] DcChrVals = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 };
    private static readonly byte[] AcLumBits = { 0, 2, 1, 3, 3, 2, 4, 3, 5, 5, 4, 4, 0, 0, 1, 0x7d };
    private static readonly byte[] AcLumVals =
    {
        0x01, 0x02, 0x03, 0x00, 0x04, 0x11, 0x05, 0x12, 0x21, 0x31, 0x41, 0x06, 0x13, 0x51, 0x61, 0x07, 0x22, 0x71, 0x14, 0x32, 0x81, 0x91, 0xa1, 0x08,
        0x23, 0x42, 0xb1, 0xc1, 0x15, 0x52, 0xd1, 0xf0, 0x24, 0x33, 0x62, 0x72, 0x82, 0x09, 0x0a, 0x16, 0x17, 0x18, 0x19, 0x1a, 0x25, 0x26, 0x27, 0x28,
        0x29, 0x2a, 0x34, 0x35, 0x36, 0x37, 0x38, 0x39, 0x3a, 0x43, 0x44, 0x45, 0x46, 0x47, 0x48, 0x49, 0x4a, 0x53, 0x54, 0x55, 0x56, 0x57, 0x58, 0x59,
        0x5a, 0x63, 0x64, 0x65, 0x66, 0x67, 0x68, 0x69, 0x6a, 0x73, 0x74, 0x75, 0x76, 0x77, 0x78, 0x79, 0x7a, 0x83, 0x84, 0x85, 0x86, 0x87, 0x88, 0x89,
        0x8a, 0x92, 0x93, 0x94, 0x95, 0x96, 0x97, 0x98, 0x99, 0x9a, 0xa2, 0xa3, 0xa4, 0xa5, 0xa6, 0xa7, 0xa8, 0xa9, 0xaa, 0xb2, 0xb3, 0xb4, 0xb5, 0xb6,
        0xb7, 0xb8, 0xb9, 0xba, 0xc2, 0xc3, 0xc4, 0xc5, 0xc6, 0xc7, 0xc8, 0xc9, 0xca, 0xd2, 0xd3, 0xd4, 0xd5, 0xd6, 0xd7, 0xd8, 0xd9, 0xda, 0xe1, 0xe2,
        0xe3, 0xe4, 0xe5, 0xe6, 0xe7, 0xe8, 0xe9, 0xea, 0xf1, 0xf2, 0xf3, 0xf4, 0xf5, 0xf6, 0xf7, 0xf8, 0xf9, 0xfa,
    };
    private static readonly byte[] AcChrBits = { 0, 2, 1, 2, 4, 4, 3, 4, 7, 5, 4, 4, 0, 1, 2, 0x77 };
    private static readonly byte[] AcChrVals =
    {
        0x00, 0x01, 0x02, 0x03, 0x11, 0x04, 0x05, 0x21, 0x31, 0x06, 0x12, 0x41, 0x51, 0x07, 0x61, 0x71, 0x13, 0x22, 0x32, 0x81, 0x08, 0x14, 0x42, 0x91,
        0xa1, 0xb1, 0xc1, 0x09, 0x23, 0x33, 0x52, 0xf0, 0x15, 0x62, 0x72, 0xd1, 0x0a, 0x16, 0x24, 0x34, 0xe1, 0x25, 0xf1, 0x17, 0x18, 0x19, 0x1a, 0x26,
        0x27, 0x28, 0x29, 0x2a, 0x35, 0x36, 0x37, 0x38, 0x39, 0x3a, 0x43, 0x44, 0x45, 0x46, 0x47, 0x48, 0x49, 0x4a, 0x53, 0x54, 0x55, 0x56, 0x57, 0x58,
        0x59, 0x5a, 0x63, 0x64, 0x65, 0x66, 0x67, 0x68, 0x69, 0x6a, 0x73, 0x74, 0x75, 0x76, 0x77, 0x78, 0x79, 0x7a, 0x82, 0x83, 0x84, 0x85, 0x86, 0x87,
        0x88, 0x89, 0x8a, 0x92, 0x93, 0x94, 0x95, 0x96, 0x97, 0x98, 0x99, 0x9a, 0xa2, 0xa3, 0xa4, 0xa5, 0xa6, 0xa7, 0xa8, 0xa9, 0xaa, 0xb2, 0xb3, 0xb4,
        0xb5, 0xb6, 0xb7, 0xb8, 0xb9, 0xba, 0xc2, 0xc3, 0xc4, 0xc5, 0xc6, 0xc7, 0xc8, 0xc9, 0xca, 0xd2, 0xd3, 0xd4, 0xd5, 0xd6, 0xd7, 0xd8, 0xd9, 0xda,
        0xe2, 0xe3, 0xe4, 0xe5, 0xe6, 0xe7, 0xe8, 0xe9, 0xea, 0xf2, 0xf3, 0xf4, 0xf5, 0xf6, 0xf7, 0xf8, 0xf9, 0xfa,
    };

    /// <summary>
    /// Indexed by sample * 8 + frequency, with the transform's scale factors already multiplied in.
    /// A flat block of value 10 therefore gets a first coefficient of 80 after both passes, and all
    /// others about 0.
    /// </summary>
    private static readonly float[] Cos = BuildCos();

    private static float[] BuildCos()
    {
        var c = new float[64];
        for (int x = 0; x < 8; x++)
            for (int u = 0; u < 8; u++)
                c[x * 8 + u] = MathF.Cos((2 * x + 1) * u * MathF.PI / 16f) * (u == 0 ? MathF.Sqrt(0.125f) : 0.5f);
        return c;
    }

    private sealed class BitWriter
    {
        public readonly MemoryStream Out = new();
        private int acc, count;

        /// <summary>
        /// Writes the lowest len bits of code, highest first; a length of 0 writes nothing.
        /// </summary>
        public void Bits(int code, int len)
        {
            for (int i = len - 1; i >= 0; i--)
            {
                acc = (acc << 1) | ((code >> i) & 1);
                if (++count == 8)
                {
                    Out.WriteByte((byte)acc);
                    // In coded data 0xFF would start a marker, so a zero byte after it tells the
                    // decoder that it is plain data.
                    if (acc == 0xFF) Out.WriteByte(0);
                    acc = count = 0;
                }
            }
        }

        /// <summary>
        /// Pads the last byte with ones; Bits resets count at the eighth bit, which ends the loop.
        /// On a byte boundary nothing is added.
        /// </summary>
        public void Flush()
        {
            while (count != 0) Bits(1, 1);
        }
    }

    /// <summary>
    /// Builds code and length arrays indexed by symbol. Codes count up within a length and double
    /// on moving to the next: for DcLumBits symbol 0 gets 00, symbols 1 to 5 get 010 to 110, and
    /// symbol 6 gets 1110.
    /// </summary>
    private static (int[] code, int[] len) Huffman(byte[] bits, byte[] vals)
    {
        var code = new int[256];
        var len = new int[256];
        int k = 0, c = 0;
        for (int l = 1; l <= 16; l++)
        {
            for (int i = 0; i < bits[l - 1]; i++, k++)
            {
                code[vals[k]] = c++;
                len[vals[k]] = l;
            }
            c <<= 1;
        }
        return (code, len);
    }

    /// <summary>Encodes a texture at a quality of 1…100.</summary>
    public static byte[] Encode(Texture2D tex, int quality = 90)
    {
        int w = tex.Width, h = tex.Height;
        var px = tex.RawPixels;
        quality = Math.Clamp(quality, 1, 100);
        // Quality 50 gives 100, the tables unchanged; 90 gives 20, so an entry of 16 becomes (320
        // + 50) / 100 = 3. The clamps below keep entries from 1 to 255: never a zero divisor, and
        // always one byte.
        int scale = quality < 50 ? 5000 / quality : 200 - quality * 2;
        var ql = new int[64];
        var qc = new int[64];
        for (int i = 0; i < 64; i++)
        {
            ql[i] = Math.Clamp((LumQ[i] * scale + 50) / 100, 1, 255);
            qc[i] = Math.Clamp((ChromQ[i] * scale + 50) / 100, 1, 255);
        }
        var bw = new BitWriter();
        var o = bw.Out;
        void U16(int v) { o.WriteByte((byte)(v >> 8)); o.WriteByte((byte)v); }
        o.Write(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0, 16, (byte)'J', (byte)'F', (byte)'I', (byte)'F', 0, 1, 1, 0, 0, 1, 0, 1, 0, 0 });
        foreach (var (id, q) in new[] { (0, ql), (1, qc) })
        {
            // The length of 67 counts its own two bytes, the table's id and the 64 entries.
            o.WriteByte(0xFF); o.WriteByte(0xDB); U16(67); o.WriteByte((byte)id);
            for (int i = 0; i < 64; i++) o.WriteByte((byte)q[ZigZag[i]]);
        }
        // Height comes before width here. The next line gives each of the three components 1×1
        // sampling, with table 0 for brightness and table 1 for both colour planes.
        o.WriteByte(0xFF); o.WriteByte(0xC0); U16(17); o.WriteByte(8); U16(h); U16(w); o.WriteByte(3);
        o.Write(new byte[] { 1, 0x11, 0, 2, 0x11, 1, 3, 0x11, 1 });
        // The first number holds the class in its high digit (0 for DC, 1 for AC) and the table id
        // in its low one.
        foreach (var (cls, bits, vals) in new[] { (0x00, DcLumBits, DcLumVals), (0x10, AcLumBits, AcLumVals), (0x01, DcChrBits, DcChrVals), (0x11, AcChrBits, AcChrVals) })
        {
            o.WriteByte(0xFF); o.WriteByte(0xC4); U16(3 + 16 + vals.Length); o.WriteByte((byte)cls);
            o.Write(bits); o.Write(vals);
        }
        o.Write(new byte[] { 0xFF, 0xDA, 0, 12, 3, 1, 0x00, 2, 0x11, 3, 0x11, 0, 63, 0 });

        // Built from the same arrays just written to the file, so the decoder derives identical
        // codes.
        var dcl = Huffman(DcLumBits, DcLumVals);
        var acl = Huffman(AcLumBits, AcLumVals);
        var dcc = Huffman(DcChrBits, DcChrVals);
        var acc = Huffman(AcChrBits, AcChrVals);
        var block = new float[3][];
        for (int c = 0; c < 3; c++) block[c] = new float[64];
        var tmp = new float[64];
        var coef = new int[64];
        // Each plane's first coefficient is coded as a difference from its previous block, so each
        // needs its own running value, starting at 0.
        int prevY = 0, prevCb = 0, prevCr = 0;
        for (int by = 0; by < h; by += 8)
        {
            for (int bx = 0; bx < w; bx += 8)
            {
                for (int y = 0; y < 8; y++)
                {
                    // File rows go top first; texture rows bottom first.
                    int sy = h - 1 - Math.Min(by + y, h - 1);
                    for (int x = 0; x < 8; x++)
                    {
                        // Past the right or bottom edge the last pixel is repeated: at a width of
                        // 10 the second block reads columns 8 and 9, then 9 six more times.
                        var p = px[sy * w + Math.Min(bx + x, w - 1)];
                        float r = p.R, g = p.G, b = p.B;
                        // Brightness is shifted to centre on zero; the two colour planes already
                        // are, as their weights sum to zero.
                        block[0][y * 8 + x] = 0.299f * r + 0.587f * g + 0.114f * b - 128f;
                        block[1][y * 8 + x] = -0.168736f * r - 0.331264f * g + 0.5f * b;
                        block[2][y * 8 + x] = 0.5f * r - 0.418688f * g - 0.081312f * b;
                    }
                }
                prevY = EncodeBlock(bw, block[0], tmp, coef, ql, prevY, dcl, acl);
                prevCb = EncodeBlock(bw, block[1], tmp, coef, qc, prevCb, dcc, acc);
                prevCr = EncodeBlock(bw, block[2], tmp, coef, qc, prevCr, dcc, acc);
            }
        }
        bw.Flush();
        o.WriteByte(0xFF); o.WriteByte(0xD9);
        return o.ToArray();
    }

    /// <summary>
    /// Returns the quantised first coefficient, which the caller must pass back as prevDc for the
    /// same plane's next block. Both tmp and coef are scratch, overwritten in full on each call.
    /// </summary>
    private static int EncodeBlock(BitWriter bw, float[] b, float[] tmp, int[] coef, int[] q, int prevDc,
        (int[] code, int[] len) dc, (int[] code, int[] len) ac)
    {
        // Separable 2D DCT: rows, then columns.
        for (int y = 0; y < 8; y++)
            for (int u = 0; u < 8; u++)
            {
                float s = 0;
                for (int x = 0; x < 8; x++) s += b[y * 8 + x] * Cos[x * 8 + u];
                tmp[y * 8 + u] = s;
            }
        for (int u = 0; u < 8; u++)
            for (int v = 0; v < 8; v++)
            {
                float s = 0;
                for (int y = 0; y < 8; y++) s += tmp[y * 8 + u] * Cos[y * 8 + v];
                coef[v * 8 + u] = (int)MathF.Round(s / q[v * 8 + u]);
            }
        int dcValue = coef[0];
        int diff = dcValue - prevDc;
        WriteValue(bw, diff, dc, 0);
        int run = 0;
        for (int i = 1; i < 64; i++)
        {
            int v = coef[ZigZag[i]];
            if (v == 0) { run++; continue; }
            // Symbol 0xF0 stands for 16 zeros, as a run has only four bits. After 20 zeros a value
            // of 3 is written as one 0xF0, then symbol 0x42 (run 4, size 2) and the bits 11.
            while (run > 15) { bw.Bits(ac.code[0xF0], ac.len[0xF0]); run -= 16; }
            WriteValue(bw, v, ac, run);
            run = 0;
        }
        // Trailing zeros collapse into one end-of-block symbol. When the last coefficient is not
        // zero the block is already full, and no symbol is written.
        if (run > 0) bw.Bits(ac.code[0x00], ac.len[0x00]);
        return dcValue;
    }

    private static void WriteValue(BitWriter bw, int v, (int[] code, int[] len) table, int run)
    {
        int mag = Math.Abs(v);
        int size = 0;
        while (mag > 0) { size++; mag >>= 1; }
        int symbol = (run << 4) | size;
        bw.Bits(table.code[symbol], table.len[symbol]);
        // A negative value is offset so that its top bit is 0: -5 has size 3 and becomes -5 + 8 -
        // 1 = 2, written 010, while 5 is written 101.
        if (size > 0) bw.Bits(v < 0 ? v + (1 << size) - 1 : v, size);
    }
}
