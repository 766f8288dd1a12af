/*
 * Pins down what managed code and the native library must agree on, such as record layouts, the
 * table of callbacks, key codes and UTF-8 decoding, along with the hashes and texts that records
 * produce. The layout test compares literal offsets, whereas the test of hashes and texts finds
 * its records by reflection, fills them through Filled and compares their hashes with VxHash.Get.
 * Unmixed tells that test which fields a record leaves out.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using com.vexil;

namespace Tava.Tests.Vexil.Core;

public sealed class InteropTests
{
    /// <summary>
    /// The numbers hold for a 64-bit process, where pointers take 8 bytes and force alignment.
    /// DrawTextBuffer's last field, rect, starts at 60 and is 16 long, which makes 76, rounded up
    /// to 80 because the record holds a pointer. VxInterface is 44 entries of 8 bytes, 352 in all.
    /// A field added, moved or resized shows up as a changed size or offset.
    /// </summary>
    [Theory]
    [InlineData(typeof(NativeMatrix), 24, "a 0, b 4, c 8, d 12, e 16, f 20")]
    [InlineData(typeof(NativeColor), 4, "blue 0, green 1, red 2, alpha 3")]
    [InlineData(typeof(NativePoint), 8, "x 0, y 4")]
    [InlineData(typeof(NativeSize), 8, "width 0, height 4")]
    [InlineData(typeof(NativeRect), 16, "x 0, y 4, width 8, height 12")]
    [InlineData(typeof(NativeRadiuses), 32,
        "topLeftX 0, topLeftY 4, topRightX 8, topRightY 12, bottomRightX 16, bottomRightY 20, bottomLeftX 24, bottomLeftY 28")]
    [InlineData(typeof(NativeLine), 12, "width 0, line_type 4, color 8")]
    [InlineData(typeof(NativeBorder), 48, "leftLine 0, rightLine 12, topLine 24, bottomLine 36")]
    [InlineData(typeof(ImageSlice), 24, "repeat 0, model 4, slice_top_x 8, slice_top_y 12, slice_bottom_x 16, slice_bottom_y 20")]
    [InlineData(typeof(FontMetrics), 10, "height 0, ascent 2, descent 4, x_height 6, draw_spaces 8")]
    [InlineData(typeof(NativeBuffer), 16, "ptr 0, size 8")]
    [InlineData(typeof(NativeString), 16, "ptr 0, size 8, hashCode 12")]
    [InlineData(typeof(IntPtrList), 16, "ptr 0, size 8")]
    [InlineData(typeof(VMPtr), 16, "runtime 0, context 8")]
    [InlineData(typeof(WindowInfo), 440,
        "memory 0, buffer 232, mouseEvent 248, tag 268, touchCount 272, touche0 276, touche1 292, touche2 308, "
        + "touche3 324, touche4 340, touche5 356, touche6 372, touche7 388, touche8 404, touche9 420")]
    [InlineData(typeof(MouseEvent), 20, "mx 0, my 4, mz 8, mw 12, button 16")]
    [InlineData(typeof(TouchEvent), 16, "fingerId 0, x 4, y 8, phase 12")]
    [InlineData(typeof(NativeMemoryUsage), 232,
        "jsMem 0, taskCount 208, assetCount 212, elemCount 216, textCount 220, tagCount 224, propCount 228")]
    [InlineData(typeof(JSMemoryUsage), 208,
        "malloc_size 0, malloc_limit 8, memory_used_size 16, malloc_count 24, memory_used_count 32, atom_count 40, "
        + "atom_size 48, str_count 56, str_size 64, obj_count 72, obj_size 80, prop_count 88, prop_size 96, "
        + "shape_count 104, shape_size 112, js_func_count 120, js_func_size 128, js_func_code_size 136, "
        + "js_func_pc2line_count 144, js_func_pc2line_size 152, c_func_count 160, array_count 168, "
        + "fast_array_count 176, fast_array_elements 184, binary_object_count 192, binary_object_size 200")]
    [InlineData(typeof(CmdBufferList), 16, "ptr 0, size 8")]
    [InlineData(typeof(CmdBufferItem), 16, "type 0, buffer 8")]
    [InlineData(typeof(PushGroupBuffer), 84, "id 0, localMat 4, globalMat 28, globalIvMat 52, size 76")]
    [InlineData(typeof(PopGroupBuffer), 1, "flags 0")]
    [InlineData(typeof(PushClipBuffer), 92, "id 0, localMat 4, globalMat 28, globalIvMat 52, rect 76")]
    [InlineData(typeof(PopClipBuffer), 1, "flags 0")]
    [InlineData(typeof(DrawTextBuffer), 80, "id 0, fontId 4, mat 8, textPtr 32, text 40, color 56, rect 60")]
    [InlineData(typeof(DrawShadowBuffer), 36, "id 0, mat 4, color 28, blur 32")]
    [InlineData(typeof(DrawBorderBuffer), 124, "id 0, mat 4, rect 28, border 44, radius 92")]
    [InlineData(typeof(DrawRectBuffer), 84, "id 0, mat 4, rect 28, color 44, mask 48, radius 52")]
    [InlineData(typeof(DrawImageBuffer), 132,
        "id 0, assetId 4, mat 8, pos 32, size 48, repeat 64, attachment 68, slice 72, color 96, radius 100")]
    [InlineData(typeof(DrawLineBuffer), 56, "id 0, mat 4, width 28, line_type 32, color 36, begin_pt 40, end_pt 48")]
    [InlineData(typeof(PushSlotBuffer), 48, "id 0, handle 4, mat 8, rect 32")]
    [InlineData(typeof(Border), 12, "width 0, style 4, color 8")]
    [InlineData(typeof(Borders), 80, "left 0, top 12, right 24, bottom 36, radius 48")]
    [InlineData(typeof(CssLengthValOrPredef), 4, "value 0, predef 0")]
    [InlineData(typeof(CssLength), 12, "valOrPredef 0, units 4, is_predefined 8")]
    [InlineData(typeof(CssPosition), 48, "x 0, y 12, width 24, height 36")]
    [InlineData(typeof(CssBorderRadius), 96,
        "top_left_x 0, top_left_y 12, top_right_x 24, top_right_y 36, bottom_right_x 48, bottom_right_y 60, "
        + "bottom_left_x 72, bottom_left_y 84")]
    [InlineData(typeof(NVGcolor), 16, "r 0, g 4, b 8, a 12")]
    [InlineData(typeof(NVGvertex), 24, "x 0, y 4, innercol 8, outercol 12, u 16, v 20")]
    [InlineData(typeof(EngineNVGpath), 16, "fillOffset 0, fillCount 4, strokeOffset 8, strokeCount 12")]
    [InlineData(typeof(EngineNVGblend), 16, "srcRGB 0, dstRGB 4, srcAlpha 8, dstAlpha 12")]
    [InlineData(typeof(EngineNVGcall), 48,
        "type 0, image 4, isFontImage 8, pathOffset 12, pathCount 16, triangleOffset 20, triangleCount 24, uniformOffset 28, "
        + "blendFunc 32")]
    [InlineData(typeof(EngineNVGfragUniforms), 212,
        "imageID 0, scissorMat 4, paintMat 68, innerCol 132, outerCol 148, scissorExt 164, scissorScale 172, extent 180, "
        + "radius 188, feather 192, strokeMult 196, strokeThr 200, texType 204, type 208")]
    [InlineData(typeof(EngineNVGcontext), 144,
        "view 0, ntextures 8, ctextures 12, textureId 16, fragSize 20, flags 24, calls 32, ccalls 40, ncalls 44, paths 48, "
        + "cpaths 56, npaths 60, verts 64, cverts 72, nverts 76, uniforms 80, cuniforms 88, nuniforms 92, cache 96, "
        + "flushCb 104, textCreateCb 112, textUpdateCb 120, textDeleteCb 128, textGetSizeCb 136")]
    [InlineData(typeof(BackendFontStyle), 88,
        "fontSize 0, letterSpacing 4, fontBlur 8, textAlign 12, fontId 16, xOffset 20, yOffset 24, invscale 28, xform 32, "
        + "innerColor 56, outerColor 72")]
    [InlineData(typeof(VxInterface), 352,
        "LoadData 0, ReleaseData 8, LoadDataAsync 16, LogInfo 24, GetWriteablePath 32, GetDefaultFontSize 40, "
        + "GetDefaultFontName 48, Pt2Px 56, RecvMessage 64, LuaRPCPost 72, CreateFont 80, DeleteFont 88, "
        + "GetTextWidth 96, CreateTexture 104, GetTextureSize 112, UpdateTexture 120, DeleteTexture 128, SendCmds 136, "
        + "ShowModal 144, ActivateInput 152, DeativateInput 160, SetCursor 168, OnScriptInit 176, OnLoadComplete 184, "
        + "OpenChildWindow 192, GetOpener 200, SetWindowPass 208, SetWindowPriority 216, OnWindowClose 224, "
        + "OnWindowAlert 232, OnWindowConfirm 240, OnWindowPrompt 248, OnWindowMoveBy 256, OnWindowMoveTo 264, "
        + "OnWindowResizeBy 272, OnWindowResizeTo 280, OnWindowScrollBy 288, OnWindowScrollTo 296, "
        + "ShouldOverrideImageLoading 304, CreateSlot 312, DeleteSlot 320, GetCharWidth 328, OnInternalError 336, "
        + "QueryPixelFormatSupport 344")]
    public void A_record_has_its_native_layout(Type record, int size, string offsets)
    {
        // The first size is the marshalled one, the second the one in managed memory. They differ
        // when a field is converted on the way, as a bool is from 1 byte to 4, and then the
        // offsets below would not describe the record as it lies in memory.
        Assert.Equal((size, size), (Marshal.SizeOf(record), RuntimeHelpers.SizeOf(record.TypeHandle)));
        string[] fields = [.. record.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(field => field.Name)];
        Assert.Equal(offsets, string.Join(", ", fields.Select(field => $"{field} {Marshal.OffsetOf(record, field)}")));
    }

    [Fact]
    public void Records_hash_their_fields_in_order_and_radii_by_a_rule_of_their_own()
    {
        // The hash starts at 5381 and, for each field, is multiplied by 33 and XORed with the
        // field's value. Three zeros leave only the multiplications, and the last step mixes in
        // 255. The product exceeds int's range, so the constant needs unchecked to compile and
        // wrap.
        Assert.Equal(unchecked(5381 * 33 * 33 * 33 * 33) ^ 255, new NativeColor(0, 0, 0, 255).GetHashCode());
        Assert.Equal(7, new NativeString(0, 3, 7).GetHashCode());

        // The first radius's hash, then times 397 and XOR each further one's. Zeros of either sign are alike, so are NaNs.
        var radii = new NativeRadiuses(1, 0, 0, 0, 0, 0, 0, -0f);
        var unknown = new NativeRadiuses(float.NaN, 0, 0, 0, 0, 0, 0, 0);
        // 0x3F800000 is the bit pattern of 1f. The seven radii after it are zero, -0f included, so
        // each XOR changes nothing and only the seven factors of 397 remain.
        Assert.Equal(unchecked(0x3F800000 * 397 * 397 * 397 * 397 * 397 * 397 * 397), radii.GetHashCode());
        Assert.Equal(unchecked(0x7F800000 * 397 * 397 * 397 * 397 * 397 * 397 * 397), unknown.GetHashCode());
        // Equality agrees with the hash: 0 matches -0, and NaN matches NaN, unlike == on plain
        // floats. There is no tolerance, so even 1e-9 differs from 0.
        Assert.Equal((true, false, true), (
            radii == (radii with { bottomLeftY = 0 }), radii == (radii with { topLeftY = 1e-9f }), unknown == (unknown with { })));
        Assert.Equal("TopLeftX: 1, TopLeftY: 2, TopRightX: 3, TopRightY: 4, BottomRightX: 5, BottomRightY: 6, BottomLeftX: 7, BottomLeftY: 8",
            new NativeRadiuses(1, 2, 3, 4, 5, 6, 7, 8).ToString());
    }

    // What each record leaves out of its hash and its text; every other field counts, in the order it is declared. Texts
    // and buffers, which show what they point at, are tested apart, as are radii, which hash by a rule of their own.
    private static readonly Dictionary<Type, string[]> Unmixed = new()
    {
        [typeof(WindowInfo)] = ["memory", "buffer", "touchCount", .. Enumerable.Range(0, 10).Select(slot => $"touche{slot}")],
        [typeof(DrawTextBuffer)] = ["textPtr"],
    };

    [Fact]
    public void A_record_hashes_and_shows_every_field_of_its_own()
    {
        // A record struct is recognised by the PrintMembers method the compiler gives it, and one
        // that hashes by hand by a GetHashCode without the compiler's attribute. New records of
        // this kind are therefore tested without being listed here.
        Type[] records = [.. typeof(VxHash).Assembly.GetTypes().Where(type => type is { IsValueType: true, IsPublic: true }
            && type.GetMethod("PrintMembers", BindingFlags.NonPublic | BindingFlags.Instance) is not null
            && type.GetMethod("GetHashCode", Type.EmptyTypes)!.GetCustomAttribute<CompilerGeneratedAttribute>() is null
            && type.GetFields(BindingFlags.Public | BindingFlags.Instance).Length > 0
            && type != typeof(NativeString) && type != typeof(NativeRadiuses) && type != typeof(NativeBuffer))];
        // Assert.All passes on an empty list, so one known record must be present to show that the
        // search found something.
        Assert.Contains(typeof(PushClipBuffer), records);

        Assert.All(records, record =>
        {
            FieldInfo[] fields = record.GetFields(BindingFlags.Public | BindingFlags.Instance);
            FieldInfo[] mixed = [.. fields.Where(field => !Unmixed.GetValueOrDefault(record, []).Contains(field.Name))];
            object whole = Filled(record, fields);

            // Picks the Get overload with as many type parameters as there are fields to mix.
            // Single throws when there is none, so a record with more fields than the overloads
            // cover fails here.
            MethodInfo get = typeof(VxHash).GetMethods().Single(method =>
                method.Name == "Get" && method.IsGenericMethodDefinition && method.GetGenericArguments().Length == mixed.Length);
            object? expected = get.MakeGenericMethod([.. mixed.Select(field => field.FieldType)])
                .Invoke(null, [.. mixed.Select(field => field.GetValue(whole))]);
            Assert.Equal((record.Name, expected), (record.Name, (object)whole.GetHashCode()));

            // The members of a union share their bytes, so none of them can be left out alone.
            FieldInfo[] apart = [.. fields.Where(field => fields.Count(other => Offset(other) == Offset(field)) == 1)];
            // Leaves out one field at a time and keeps those whose absence alters the text. This
            // relies on Filled giving the remaining fields the same bytes in both records.
            IEnumerable<FieldInfo> shown =
                apart.Where(field => Filled(record, [.. fields.Except([field])]).ToString() != whole.ToString());
            Assert.Equal(Names(record, mixed.Intersect(apart)), Names(record, shown));
        });
    }

    private static int Offset(FieldInfo field) => (int)Marshal.OffsetOf(field.DeclaringType!, field.Name);

    private static string Names(Type record, IEnumerable<FieldInfo> fields) =>
        $"{record.Name}: {string.Join(", ", fields.Select(field => field.Name))}";

    /// <summary>A record whose given fields hold a byte pattern of their own each, and whose others are zero.</summary>
    private static object Filled(Type record, FieldInfo[] filled)
    {
        // Activator returns the struct in a box, and the writes below go into that box; unboxing
        // it first would change only a copy.
        object boxed = Activator.CreateInstance(record)!;
        FieldInfo[] fields = record.GetFields(BindingFlags.Public | BindingFlags.Instance);
        int size = Marshal.SizeOf(record);
        // Index numbers the fields before the filter, so leaving one out does not shift the
        // patterns of the others.
        foreach ((int index, FieldInfo field) in fields.Index().Where(pair => filled.Contains(pair.Item)))
        {
            int start = Offset(field);
            // A field runs to the next higher offset, or to the end of the record for the last
            // one, so padding behind it is filled too: in DrawTextBuffer, rect covers bytes 60 to
            // 79. Union members with the same start get the same stretch, the later one
            // overwriting the earlier.
            int end = fields.Select(Offset).Where(offset => offset > start).DefaultIfEmpty(size).Min();
            // The box is treated as a StrongBox of byte, whose Value lies where the struct's data
            // begins, which gives a reference to its first byte without copying.
            ref byte raw = ref Unsafe.As<StrongBox<byte>>(boxed).Value;
            // Field 0 is filled with 0x21 and field 3 with 0x24; the base keeps a pattern from
            // being zero, which marks a field left out.
            Unsafe.InitBlockUnaligned(ref Unsafe.Add(ref raw, start), (byte)(0x21 + index), (uint)(end - start));

            // A text is read where it points, so it must point at one.
            if (field.FieldType == typeof(NativeString))
                field.SetValue(boxed, PaintScript.Pin($"text {index}") with { hashCode = 0x21 + index });
        }

        return boxed;
    }

    [Fact]
    public void A_touch_goes_into_its_own_slot_and_one_without_a_slot_is_ignored()
    {
        // The indices -1 and TouchSlots lie just outside the slots and must change nothing; 0 and
        // 9 are the first and last inside.
        var info = new WindowInfo();
        foreach (int index in new[] { -1, 0, 9, WindowInfo.TouchSlots })
            info.SetTouch(index, new(index, 1, 2, ETouchPhase.em_touch_phase_moved));

        // Untouched slots also read finger 0, so the phases are checked as well, straight from the
        // fields behind slots 0 and 9.
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 0, 9], Enumerable.Range(0, 10).Select(slot => info.GetTouch(slot).fingerId));
        Assert.Equal((ETouchPhase.em_touch_phase_moved, ETouchPhase.em_touch_phase_moved), (info.touche0.phase, info.touche9.phase));
    }

    [Fact]
    public void Every_entry_of_the_table_is_the_address_of_its_own_guard()
    {
        object table = VxInterface.Get();
        Assert.All(typeof(VxInterface).GetFields(), entry =>
        {
            // Bind turns the stored address back into a delegate, whose method name must equal the
            // field's. Two entries with the same signature could be swapped without a compile
            // error; this comparison catches it.
            var guard = (Delegate)entry.FieldType.GetMethod("Bind")!.Invoke(entry.GetValue(table), null)!;
            Assert.Equal((typeof(VxSafetyImpl), entry.Name), (guard.Method.DeclaringType, guard.Method.Name));
        });
    }

    [Fact]
    public void Key_codes_that_count_up_end_where_the_library_expects()
    {
        // The count notices a code added or dropped; the end values notice a shift within a run,
        // such as an insertion before KeyZ moving it off 90.
        Assert.Equal(138, Enum.GetNames<EKeyCode>().Length);
        EKeyCode[] ends =
            [EKeyCode.Down, EKeyCode.KeyZ, EKeyCode.PadDivide, EKeyCode.F20, EKeyCode.PlayPause, EKeyCode.GamepadGuide];
        Assert.Equal([40, 90, 111, 131, 179, 215], ends.Select(code => (int)code));
    }

    /// <summary>
    /// The lead byte sets the length; too few bytes, a lone continuation byte or a lead of F8 give
    /// length 0 and code point 0. Later bytes count by their low six bits, whatever their top bits
    /// are: E2 82 62 gives 0x2000 + 0x80 + 0x22 = 0x20A2.
    /// </summary>
    [Theory]
    [InlineData("61", 1, 0x61)]
    [InlineData("C3A9", 2, 0xE9)]
    [InlineData("E282AC", 3, 0x20AC)]
    [InlineData("F09F9880", 4, 0x1F600)]
    [InlineData("E28262", 3, 0x20A2)]
    [InlineData("E282", 0, 0)]
    [InlineData("80", 0, 0)]
    [InlineData("F8808080", 0, 0)]
    [InlineData("", 0, 0)]
    public void One_character_is_decoded_without_reading_past_the_end(string hex, int length, int codePoint) =>
        Assert.Equal((length, codePoint), (VxUtf8.Utf8ToCodePoint(Convert.FromHexString(hex), out int decoded), decoded));

    [Fact]
    public void A_native_string_is_read_for_its_size_and_left_as_it_is()
    {
        // Both strings share one pointer, and the text goes on after the third byte, so a reader
        // that ignored size would return more than a, tab and b.
        NativeString whole = PaintScript.Pin("a\tb and more"), start = whole with { size = 3 };
        // The filtered reading turns the tab into a space. It comes first, so the readings after
        // it show that the pinned bytes were not changed.
        Assert.Equal("a b", VxMisc.Ptr2StrFiltered(start));
        Assert.Equal("a\tb", new VxString(start).GetString());
        Assert.Equal("Ptr: a\tb, Size: 3, HashCode: 1", start.ToString());
        Assert.Equal("Ptr: a\tb, Size: 3", new NativeBuffer(start.ptr, 3).ToString());

        // A record that points nowhere is empty, whatever size it claims.
        Assert.Equal((true, ""), (new NativeString(0, 5, 0).AsSpan().IsEmpty, new NativeString(0, 5, 0).Decode()));
    }
}
