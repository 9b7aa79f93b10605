/// <summary>The MS-NRBF type codes the save files use in their class records.</summary>
internal static class NrbfCodes
{
    // BinaryTypeEnum: how a member's type is declared.
    public const byte Primitive = 0;
    public const byte String = 1;
    public const byte Class = 4;

    // PrimitiveTypeEnum: which primitive a member holds.
    public const byte Boolean = 1;
    public const byte Int32 = 8;
    public const byte Int64 = 9;
    public const byte Single = 11;
}
