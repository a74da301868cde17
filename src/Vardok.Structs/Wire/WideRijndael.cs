/*
 * Runs a wide-block cipher in chained mode over a caller's buffer. The static constructor computes
 * four lookup tables once, and instances share them. The instance constructor expands the key into
 * two schedules of round keys, one for each direction, which are only read afterwards. Encipher
 * and Decipher walk the buffer block by block, turn bytes into column words with Read, handle the
 * chaining themselves and leave the rounds to EncryptBlock or DecryptBlock. No chaining state
 * outlives a call: each one starts from the vector it is given.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Vardok.Structs.Helper;

/// <summary>Rijndael with 256-bit blocks and 256-bit keys, chained, as the wire has it. The usual libraries offer the
/// wide block only byte by byte, which made the cipher the dearest step of a small answer; this one works a column at a
/// time through tables.</summary>
/// <remarks>A column of the state is a word whose lowest byte is the first row. Decryption runs the equivalent inverse
/// cipher, whose inner round keys have been through the inverse column mixing.</remarks>
internal sealed class WideRijndael
{
    public const int BlockBytes = 32;

    private const int Columns = BlockBytes / 4;
    private const int KeyWords = 8;
    /// <summary>
    /// One more round key than this is needed, as a key goes in before the first round: 8 columns
    /// times 15 keys makes 120 words.
    /// </summary>
    private const int Rounds = 14;

    /// <summary>How far rows 1, 2 and 3 of a block of eight columns are shifted.</summary>
    private const int Shift1 = 1;
    private const int Shift2 = 3;
    /// <summary>
    /// Encryption takes row 3 of column 6 from column (6 + 4) % 8 = 2; decryption takes row 3 of
    /// column 2 from (2 + 8 - 4) % 8 = 6, which undoes it.
    /// </summary>
    private const int Shift3 = 4;

    private static readonly byte[] Sbox = new byte[256];
    private static readonly byte[] InverseSbox = new byte[256];
    /// <summary>
    /// An entry is what a byte in row 0 adds to all four rows of the new column, substitution and
    /// mixing in one. The other rows use the same table, rotated by 8, 16 or 24 bits.
    /// </summary>
    private static readonly uint[] Forward = new uint[256];
    private static readonly uint[] Inverse = new uint[256];

    private readonly uint[] encryptionKeys;
    private readonly uint[] decryptionKeys;

    static WideRijndael()
    {
        // This loop must end before the next begins: it fills InverseSbox in the order of the
        // substituted values, not of x.
        for (var x = 0; x < 256; x++)
        {
            // A nonzero element to the power 255 is 1, so its 254th power is its inverse. Zero has
            // none and stays zero.
            var b = x == 0 ? (byte)0 : Power((byte)x, 254);
            // For x = 1, b is 1, the rotations combine to 0x1f, and the entry becomes 0x1f ^ 0x63
            // = 0x7c.
            var s = (byte)(b ^ Rotate(b, 1) ^ Rotate(b, 2) ^ Rotate(b, 3) ^ Rotate(b, 4) ^ 0x63);
            Sbox[x] = s;
            InverseSbox[s] = (byte)x;
        }
        for (var x = 0; x < 256; x++)
        {
            var s = Sbox[x];
            // For x = 0, s is 0x63, its double 0xc6 and its triple 0xa5, so the entry is
            // 0xa56363c6.
            Forward[x] = Word(Multiply(s, 2), s, s, Multiply(s, 3));
            var i = InverseSbox[x];
            Inverse[x] = Word(Multiply(i, 14), Multiply(i, 9), Multiply(i, 13), Multiply(i, 11));
        }
    }

    public WideRijndael(ReadOnlySpan<byte> key)
    {
        if (key.Length != KeyWords * 4)
            throw new ArgumentException($"Must be {KeyWords * 4} bytes long.", nameof(key));
        encryptionKeys = new uint[Columns * (Rounds + 1)];
        for (var i = 0; i < KeyWords; i++)
            encryptionKeys[i] = BinaryPrimitives.ReadUInt32LittleEndian(key[(4 * i)..]);
        // Used at each eighth word and then doubled in the field, so it runs 1, 2, 4 up to 0x80
        // and goes on with 0x1b instead of overflowing.
        byte constant = 1;
        for (var i = KeyWords; i < encryptionKeys.Length; i++)
        {
            var word = encryptionKeys[i - 1];
            if (i % KeyWords == 0)
            {
                // Since row 0 is the lowest byte, rotating right brings row 1 into row 0, and the
                // constant changes row 0 only.
                word = SubstituteWord(BitOperations.RotateRight(word, 8)) ^ constant;
                constant = Multiply(constant, 2);
            }
            else if (i % KeyWords == 4)
            {
                word = SubstituteWord(word);
            }
            encryptionKeys[i] = encryptionKeys[i - KeyWords] ^ word;
        }

        // The rounds' keys in the order that decryption takes them, the inner ones mixed back.
        decryptionKeys = new uint[encryptionKeys.Length];
        for (var round = 0; round <= Rounds; round++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var word = encryptionKeys[(Rounds - round) * Columns + column];
                // The first and last keys are added outside the inverse column mixing, so they
                // stay as they are. Mixing them too would break the match with EncryptBlock.
                decryptionKeys[round * Columns + column] = round is 0 or Rounds ? word : InverseMix(word);
            }
        }
    }

    /// <summary>Enciphers whole blocks in place, each chained to the one before, the first to the vector.</summary>
    public void Encipher(Span<byte> blocks, ReadOnlySpan<byte> vector)
    {
        // Holds the vector at first, then the cipher text of the block before.
        Span<uint> chain = stackalloc uint[Columns];
        Span<uint> state = stackalloc uint[Columns];
        Read(vector, chain);
        // The length must be a multiple of 32: Slice throws at a partial last block, when the
        // blocks before it are already changed. An empty span is left alone.
        for (var offset = 0; offset < blocks.Length; offset += BlockBytes)
        {
            var block = blocks.Slice(offset, BlockBytes);
            Read(block, state);
            for (var column = 0; column < Columns; column++)
                state[column] ^= chain[column];
            // The result lands in chain, which makes it both the output of this block and the link
            // to the next. The state is used up as scratch space.
            EncryptBlock(state, chain);
            Write(chain, block);
        }
    }

    /// <summary>Deciphers whole blocks in place.</summary>
    public void Decipher(Span<byte> blocks, ReadOnlySpan<byte> vector)
    {
        Span<uint> chain = stackalloc uint[Columns];
        Span<uint> cipher = stackalloc uint[Columns];
        Span<uint> plain = stackalloc uint[Columns];
        Read(vector, chain);
        for (var offset = 0; offset < blocks.Length; offset += BlockBytes)
        {
            var block = blocks.Slice(offset, BlockBytes);
            Read(block, cipher);
            DecryptBlock(cipher, plain);
            for (var column = 0; column < Columns; column++)
                plain[column] ^= chain[column];
            // Decryption links to the cipher text, whose bytes are about to be overwritten in the
            // buffer, so this copy carries it on. It must come after the XOR, which still needs
            // the previous link.
            cipher.CopyTo(chain);
            Write(plain, block);
        }
    }

    /// <summary>
    /// Overwrites state while it works. The output must be a different span, because the last loop
    /// writes columns while it still reads others from state.
    /// </summary>
    private void EncryptBlock(Span<uint> state, Span<uint> output)
    {
        var keys = encryptionKeys;
        Span<uint> next = stackalloc uint[Columns];
        for (var column = 0; column < Columns; column++)
            state[column] ^= keys[column];
        for (var round = 1; round < Rounds; round++)
        {
            for (var column = 0; column < Columns; column++)
            {
                // The shifting of rows is done by choosing the column that each byte comes from;
                // the tables do the rest of the round.
                next[column] =
                    Forward[(byte)state[column]]
                    ^ BitOperations.RotateLeft(Forward[(byte)(state[(column + Shift1) % Columns] >> 8)], 8)
                    ^ BitOperations.RotateLeft(Forward[(byte)(state[(column + Shift2) % Columns] >> 16)], 16)
                    ^ BitOperations.RotateLeft(Forward[(byte)(state[(column + Shift3) % Columns] >> 24)], 24)
                    ^ keys[round * Columns + column];
            }
            // Each new column reads four old ones, so the state may change only when the whole
            // round is computed.
            next.CopyTo(state);
        }
        // The last round has no column mixing, so it takes plain bytes from Sbox instead of
        // Forward.
        for (var column = 0; column < Columns; column++)
        {
            output[column] =
                Word(
                    Sbox[(byte)state[column]],
                    Sbox[(byte)(state[(column + Shift1) % Columns] >> 8)],
                    Sbox[(byte)(state[(column + Shift2) % Columns] >> 16)],
                    Sbox[(byte)(state[(column + Shift3) % Columns] >> 24)]
                ) ^ keys[Rounds * Columns + column];
        }
    }

    /// <summary>
    /// Mirrors EncryptBlock with the shifts reversed, but leaves the input intact, because Decipher
    /// chains the next block to it.
    /// </summary>
    private void DecryptBlock(ReadOnlySpan<uint> input, Span<uint> output)
    {
        var keys = decryptionKeys;
        Span<uint> state = stackalloc uint[Columns];
        Span<uint> next = stackalloc uint[Columns];
        for (var column = 0; column < Columns; column++)
            state[column] = input[column] ^ keys[column];
        for (var round = 1; round < Rounds; round++)
        {
            for (var column = 0; column < Columns; column++)
            {
                // Columns is added before the shift is taken off so that the index cannot be
                // negative: row 3 of column 0 comes from (0 + 8 - 4) % 8 = 4.
                next[column] =
                    Inverse[(byte)state[column]]
                    ^ BitOperations.RotateLeft(Inverse[(byte)(state[(column + Columns - Shift1) % Columns] >> 8)], 8)
                    ^ BitOperations.RotateLeft(Inverse[(byte)(state[(column + Columns - Shift2) % Columns] >> 16)], 16)
                    ^ BitOperations.RotateLeft(Inverse[(byte)(state[(column + Columns - Shift3) % Columns] >> 24)], 24)
                    ^ keys[round * Columns + column];
            }
            next.CopyTo(state);
        }
        for (var column = 0; column < Columns; column++)
        {
            output[column] =
                Word(
                    InverseSbox[(byte)state[column]],
                    InverseSbox[(byte)(state[(column + Columns - Shift1) % Columns] >> 8)],
                    InverseSbox[(byte)(state[(column + Columns - Shift2) % Columns] >> 16)],
                    InverseSbox[(byte)(state[(column + Columns - Shift3) % Columns] >> 24)]
                ) ^ keys[Rounds * Columns + column];
        }
    }

    /// <summary>
    /// Reads the first 32 bytes in a fixed byte order, whatever the machine's own, since the tables
    /// rely on row 0 being the lowest byte. A shorter span throws.
    /// </summary>
    private static void Read(ReadOnlySpan<byte> bytes, Span<uint> words)
    {
        for (var i = 0; i < Columns; i++)
            words[i] = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(4 * i)..]);
    }

    private static void Write(ReadOnlySpan<uint> words, Span<byte> bytes)
    {
        for (var i = 0; i < Columns; i++)
            BinaryPrimitives.WriteUInt32LittleEndian(bytes[(4 * i)..], words[i]);
    }

    private static uint SubstituteWord(uint word) =>
        Word(Sbox[(byte)word], Sbox[(byte)(word >> 8)], Sbox[(byte)(word >> 16)], Sbox[(byte)(word >> 24)]);

    /// <summary>The inverse column mixing of one column: the table of the inverse round undoes the substitution too, so
    /// it is applied to the substituted bytes.</summary>
    private static uint InverseMix(uint word) =>
        Inverse[Sbox[(byte)word]]
        ^ BitOperations.RotateLeft(Inverse[Sbox[(byte)(word >> 8)]], 8)
        ^ BitOperations.RotateLeft(Inverse[Sbox[(byte)(word >> 16)]], 16)
        ^ BitOperations.RotateLeft(Inverse[Sbox[(byte)(word >> 24)]], 24);

    private static uint Word(byte row0, byte row1, byte row2, byte row3) =>
        row0 | (uint)row1 << 8 | (uint)row2 << 16 | (uint)row3 << 24;

    /// <summary>
    /// The cast drops the bits that the shift pushes above the byte: 0x81 rotated by 1 is 0x103,
    /// cut to 0x03.
    /// </summary>
    private static byte Rotate(byte value, int bits) => (byte)(value << bits | value >> (8 - bits));

    /// <summary>Multiplication in the field of 256 elements that the cipher works in.</summary>
    private static byte Multiply(byte a, int b)
    {
        var product = 0;
        var factor = (int)a;
        for (; b > 0; b >>= 1)
        {
            if ((b & 1) != 0)
                product ^= factor;
            // Doubles the factor and folds it back below 256 when its top bit was set. For 0x80
            // times 3, the factors 0x80 and 0x1b are added to 0x9b.
            factor = (factor << 1) ^ ((factor & 0x80) != 0 ? 0x11b : 0);
        }
        return (byte)product;
    }

    private static byte Power(byte value, int exponent)
    {
        byte result = 1;
        for (var i = 0; i < exponent; i++)
            result = Multiply(result, value);
        return result;
    }
}
