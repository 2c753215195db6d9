/*
 * Merges mail, notices and patch notes from a server answer into UserData. Mail is matched by
 * MAIL_ID, notices by TYPE and for some types also by INDEX, while patch notes are simply
 * appended. Mail and notices tell the UI or NoticeManager only after the whole section is merged,
 * so these see the finished lists.
 */
namespace Orvane.Game;

public sealed partial class DataManager
{
    /// <summary>A null member deletes its mail; mail that is claimed or outside its window goes too.</summary>
    public void ParseToMailData(JsonNode? node)
    {
        if (node is null)
            return;
        var inbox = UserData.MAIL;
        foreach (var (key, value) in node.Members())
        {
            // Values that are neither an object nor null are passed over.
            if (value is JsonObject entry)
                MergeMail(entry);
            else if (value is null && Json.TryWhole(key, out long id))
                inbox.RemoveAll(mail => mail.MAIL_ID == id);
        }
        // Sweeps the whole inbox, since mail that this answer does not mention may have expired
        // meanwhile.
        inbox.RemoveAll(GetIsClearUpMail);

        GameManager.Instance.Notify<UIMailPopup>(UIMailPopup.kNOTIFY.UpdateMail);
        UIManager.Instance.TopButton?.UpdateUI();
    }

    /// <summary>
    /// An EDDT of 0 means no window: such mail stays until OBTAIN_DT is set, whatever its STDT.
    /// </summary>
    public bool GetIsClearUpMail(Mail? mail) =>
        mail is null || mail.OBTAIN_DT != 0
        || (mail.EDDT != 0 && !UtilManager.Instance.IsValidTime(mail.STDT, NetworkManager.Instance.GetCurrentLocalTime(), mail.EDDT));

    /// <summary>Notices are filed by type, in objects or arrays.</summary>
    public void ParseToNoticeData(JsonNode? node)
    {
        if (node is null)
            return;
        foreach (var entry in node.Members().SelectMany(type => type.Value.Objects()))
            MergeNotice(entry);

        NoticeManager.Instance.ReserveNotice();
        NoticeManager.Instance.PushNewNotice();
    }

    public void ParseToPatchNoticeData(JsonNode? node)
    {
        foreach (var (language, notes) in node.Members())
        {
            foreach (var note in notes.Objects().Select(RecordJson.Read<PatchNoticeData>))
            {
                note.LANGUAGE = language;
                UserData.PATCH_NOTICE.Add(note);
            }
        }
    }

    void MergeMail(JsonObject entry)
    {
        var sent = RecordJson.Read<Mail>(entry);
        var kept = UserData.MAIL.Find(mail => mail.MAIL_ID == sent.MAIL_ID);
        // The kept mail is checked too, since a partial entry may leave out the claim or end time
        // that rules it out.
        if (GetIsClearUpMail(sent) || (kept is not null && GetIsClearUpMail(kept)))
            UserData.MAIL.RemoveAll(mail => mail.MAIL_ID == sent.MAIL_ID);
        else if (kept is null)
            UserData.MAIL.Add(sent);
        else
            RecordJson.Overwrite(kept, entry);
    }

    void MergeNotice(JsonObject entry)
    {
        var sent = RecordJson.Read<NoticeUserData>(entry);
        // For types not kept per index, one record stands for the type, and a new INDEX overwrites
        // it.
        var kept = UserData.NOTICE.Find(
            notice => notice.TYPE == sent.TYPE && (notice.INDEX == sent.INDEX || !NoticeUserData.IsKeptPerIndex(sent.TYPE)));
        if (kept is null)
        {
            UserData.NOTICE.Add(sent);
            return;
        }
        // Read before the overwrite, which may change INDEX.
        string subject = kept.INDEX;
        RecordJson.Overwrite(kept, entry);

        // A notice about something new may pop up again.
        if (kept.INDEX != subject)
            kept.IS_POPUP = false;
    }
}
