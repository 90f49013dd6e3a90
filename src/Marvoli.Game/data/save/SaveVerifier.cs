/*
 * Walks a save buffer from its root table and answers whether what it reaches stays inside the
 * buffer. IsSound starts the walk, Table checks one table and hands its present fields to Field,
 * and Field goes on to Text, TableVector or Table again, guided by the type names in Schema. The
 * first broken rule returns false through the whole chain. One instance serves one buffer, since
 * depth and tables count over the whole walk. The Read methods check no range themselves, so a
 * check must come first.
 */
using System.Buffers.Binary;

namespace Marvoli.Game;

/// <summary>
/// Checks a buffer against the schema, rule for rule as the FlatBuffers verifier does: every offset, length, alignment and
/// string end of every table that can be reached from the root, and the same limits on depth and tables. A buffer that
/// passes can be read without reading outside it. (The C# runtime's own verifier is laxer: it takes a field's place in its
/// table for a signed number.)
/// </summary>
internal sealed class SaveVerifier
{
    /// <summary>The tables of UserData.fbs, each field as "name:type" in slot order. A test holds this to the schema.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Schema = new Dictionary<string, string[]>
    {
        ["FacilityData"] = ["index:int", "isopend:bool", "slotcount:int", "level:int", "manager:Indexs"],
        ["ManagerData"] = ["index:int", "count:int", "level:int", "createtime:long"],
        ["ItemData"] = ["index:int", "count:int"],
        ["PackageData"] = ["index:int", "rewardgroup:int", "starttime:long", "buycount:int"],
        ["QuestData"] = ["order:int", "value:string", "recevied:bool"],
        ["HireCardData"] = ["createtime:long", "locked:bool", "adwatch:bool", "cardidx:int"],
        ["RandomCardData"] = ["createtime:long", "locked:bool", "adwatch:bool", "cardidx:int"],
        ["RecordCount"] = ["idx:string", "count:int"],
        ["ReviseHireCardData"] =
        [
            "inithiretime:long", "adcount:int", "gembuycount:int", "hiremanageridx1:Indexs", "hiremanageridx2:Indexs",
            "hiremanageridx3:Indexs", "locked2:bool", "locked3:bool",
        ],
        ["RouletteData"] = ["facilitydata:FacilityData", "runcount:int", "roulettecoin:string"],
        ["ExchangeData"] =
        [
            "managercreatetime:long", "exchangeadcreatetime:long", "exchangeidx:ExchangeIndexs", "exchangecount:int",
            "exchangelimitedtime:int",
        ],
        ["OptionData"] = ["language:string", "bgm:bool", "effect:bool", "slowgraphic:bool"],
        ["EventDatas"] =
        [
            "money:string", "storemoney:string", "material:int", "questactiveorder:Indexs", "gamenotifications:string",
            "lastlogintime:long", "boostendtime:long", "fevergage:int", "exchangedata:ExchangeData", "questdatas:[QuestData]",
            "facilitydatas:[FacilityData]", "managerdatas:[ManagerData]", "hirecarddata:[HireCardData]",
            "packagedatas:[PackageData]", "itemdatas:[ItemData]", "eventidx:int", "eventquestvalue:string",
            "eventquestlevel:int", "receivequestlevel:int", "receivepremiumlevel:int", "roulettedata:RouletteData",
            "revisehirecarddata:ReviseHireCardData", "feverendtime:long", "inuseboosttoken:int",
        ],
        ["UserData"] =
        [
            "money:string", "storemoney:string", "cash:int", "material:int", "stageidx:int", "adcount:int",
            "questactiveorder:Indexs", "buyinappids:string", "gamenotifications:string", "tutorial:string",
            "lastlogintime:long", "boostendtime:long", "adcreatetime:long", "fevergage:int", "itemdatas:[ItemData]",
            "questdatas:[QuestData]", "facilitydatas:[FacilityData]", "managerdatas:[ManagerData]",
            "hirecarddata:[HireCardData]", "packagedatas:[PackageData]", "optiondata:OptionData", "exchangedata:ExchangeData",
            "eventdata:EventDatas", "recordcount:[RecordCount]", "revisehirecarddata:ReviseHireCardData",
            "feverendtime:long", "selectproductresult:string", "inuseboosttoken:int",
        ],
    };

    private const string Root = "UserData";
    /// <summary>
    /// The deepest path in this schema has four tables, UserData, EventDatas, RouletteData and
    /// FacilityData, so only a schema that nests far deeper could meet this limit.
    /// </summary>
    private const int MaxDepth = 64;
    /// <summary>
    /// Counts visits and not distinct tables: many offsets may lead to one table, so a small buffer
    /// could otherwise ask for a very long walk.
    /// </summary>
    private const int MaxTables = 1_000_000;
    private const long MaxBufferSize = int.MaxValue;

    // The root offset and the smallest table: a table offset and a vtable of two entries.
    private const int MinBufferSize = sizeof(uint) + sizeof(int) + 2 * sizeof(ushort);

    // Scalars and structs, with their size and alignment.
    private static readonly Dictionary<string, (int Size, int Align)> Inline = new()
    {
        ["bool"] = (1, 1),
        ["int"] = (4, 4),
        ["long"] = (8, 8),
        ["Indexs"] = (12, 4),
        ["ExchangeIndexs"] = (40, 4),
    };

    /// <summary>
    /// Must stand below Schema, because static initializers run in the order of the text.
    /// "index:int" keeps only "int", and its place in the array stays its slot number.
    /// </summary>
    private static readonly Dictionary<string, string[]> FieldTypes =
        Schema.ToDictionary(table => table.Key, table => table.Value.Select(field => field.Split(':')[1]).ToArray());

    private readonly byte[] buffer;
    private int depth;
    private int tables;

    private SaveVerifier(byte[] buffer) => this.buffer = buffer;

    public static bool IsSound(byte[] buffer)
    {
        if (buffer.Length < MinBufferSize)
            return false;

        var verifier = new SaveVerifier(buffer);
        uint root = verifier.Offset(0);
        return root != 0 && verifier.Table(root, Root);
    }

    private bool Table(long table, string name)
    {
        if (!Scalar(table, sizeof(int)))
            return false;

        // The stored distance is signed and subtracted, so the vtable may lie on either side: a
        // table at 40 that holds 12 has it at 28, one that holds -12 at 52.
        long vtable = table - ReadInt(table);
        if (++depth > MaxDepth || ++tables > MaxTables || !Scalar(vtable, sizeof(ushort)))
            return false;

        int vtableSize = ReadShort(vtable);
        if ((vtableSize & 1) != 0 || !Within(vtable, vtableSize))
            return false;

        string[] types = FieldTypes[name];
        for (int slot = 0; slot < types.Length; slot++)
        {
            // Two sizes come before the entries, so slot 3 has its entry at byte 10. A vtable of
            // 10 bytes ends before it, and the field counts as absent, like one whose entry is 0.
            // The size is even, so an entry that starts inside the vtable also ends inside it.
            int entry = 4 + 2 * slot;
            int field = entry < vtableSize ? ReadShort(vtable + entry) : 0;
            if (field != 0 && !Field(table + field, types[slot]))
                return false;
        }

        // Only success lowers the depth again; a failure ends the whole check, so the count no
        // longer matters.
        depth--;
        return true;
    }

    private bool Field(long at, string type)
    {
        if (Inline.TryGetValue(type, out var shape))
            return Aligned(at, shape.Align) && Within(at, shape.Size);

        // Other types are stored as an offset from the field's own place. A field that is present
        // must lead somewhere, so 0 is refused.
        uint offset = Offset(at);
        if (offset == 0)
            return false;

        long target = at + offset;
        // The list pattern strips the brackets, so "[QuestData]" gives "QuestData"; a name that
        // matches no other case is looked up as a table.
        return type switch
        {
            "string" => Text(target),
            ['[', .. var element, ']'] => TableVector(target, element),
            _ => Table(target, type),
        };
    }

    private bool Text(long at)
    {
        if (!Vector(at, 1, out long end))
            return false;
        // For "abc" at 100 the length takes 4 bytes and the text 3, so end is 107, and the byte
        // there must be the closing zero.
        return Within(end, 1) && buffer[end] == 0;
    }

    private bool TableVector(long at, string element)
    {
        if (!Vector(at, sizeof(uint), out _))
            return false;

        uint length = ReadUInt(at);
        for (long i = 0; i < length; i++)
        {
            // The offset counts from the entry itself. Vector has checked the range of the
            // entries, and Table checks where each one leads.
            long entry = at + sizeof(uint) + i * sizeof(uint);
            if (!Table(entry + ReadUInt(entry), element))
                return false;
        }
        return true;
    }

    private bool Vector(long at, int elementSize, out long end)
    {
        end = 0;
        if (!Scalar(at, sizeof(uint)))
            return false;

        uint length = ReadUInt(at);
        if (length >= MaxBufferSize / elementSize)
            return false;

        long byteSize = sizeof(uint) + (long)elementSize * length;
        end = at + byteSize;
        return Within(at, byteSize);
    }

    /// <summary>The offset stored at a place, or 0 where it cannot be one.</summary>
    private uint Offset(long at)
    {
        if (!Scalar(at, sizeof(uint)))
            return 0;

        uint offset = ReadUInt(at);
        // An offset of 0 would point at itself and is never valid, which leaves 0 free to report
        // failure.
        return offset != 0 && offset <= int.MaxValue && Within(at + offset, 1) ? offset : 0;
    }

    private bool Scalar(long at, int size) => Aligned(at, size) && Within(at, size);

    /// <summary>
    /// Holds for powers of two only: with align 4, place 12 gives 12 &amp; 3 = 0 and passes, place
    /// 14 gives 2 and fails.
    /// </summary>
    private static bool Aligned(long at, int align) => (at & (align - 1)) == 0;

    /// <summary>
    /// In 100 bytes a range of 4 may start at 96 at the latest. The length must be smaller than the
    /// buffer, so a range as long as the buffer fails even at 0.
    /// </summary>
    private bool Within(long at, long length) => at >= 0 && length < buffer.Length && at <= buffer.Length - length;

    private int ReadInt(long at) => BinaryPrimitives.ReadInt32LittleEndian(buffer.AsSpan((int)at));

    private uint ReadUInt(long at) => BinaryPrimitives.ReadUInt32LittleEndian(buffer.AsSpan((int)at));

    private ushort ReadShort(long at) => BinaryPrimitives.ReadUInt16LittleEndian(buffer.AsSpan((int)at));
}
