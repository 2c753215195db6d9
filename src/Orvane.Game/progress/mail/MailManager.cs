namespace Orvane.Game;

/// <summary>Claims and deletes mail: one change grants every reward and removes the mails it came in.</summary>
public sealed class MailManager : SingletonGameObject<MailManager>
{
    const int kTEXT_TAKEN = 500005;
    const int kTEXT_ALL_TAKEN = 500006;
    const int kTEXT_GONE = 50667;
    const int kTEXT_ALL_GONE = 50668;
    const int kTEXT_SKILL_LEVEL_UP = 50649;

    static DataManager Data => DataManager.Instance;
    static TableManager Tables => TableManager.Instance;
    static NetworkManager Network => NetworkManager.Instance;

    /// <summary>
    /// A claim from the mail box's rows. Nothing is sent when none of them holds anything to take. A row whose first reward is a card
    /// keeps the card's skill level from before the claim, and the card is presented as a draw presents it.
    /// </summary>
    public void ObtainMail(List<UIMailSlot> mailSlotList, Action? onSuccessGetMailCallback, Action? onFailGetMailCallback, bool isAllObatin)
    {
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        var kept = mailSlotList.FindAll(slot => slot.IsObtain);
        if (kept.Count == 0)
        {
            UIToast.Say(Constants.kTEXT_NO_MAIL);
            onFailGetMailCallback?.Invoke();
            return;
        }

        List<IScoutSlot> pickups = [];
        foreach (var slot in kept)
        {
            if (slot.Mail!.REWARD.FirstOrDefault() is { } first && Tables.GetItemTypeData(first.ITEM_CODE) == ItemData.kTYPE.Card && Tables.GetCardData(first.ITEM_CODE) is { } card)
            {
                slot.Before = Data.GetUserCardSkillLevelData(card.INDEX);
                pickups.Add(new ScoutResult { Index = card.INDEX, Before = slot.Before });
            }
        }

        ReqObtainMail([.. kept.Select(slot => slot.Mail!)], () =>
        {
            if (pickups.Count == 0)
                UIToast.Say(isAllObatin ? kTEXT_ALL_TAKEN : kTEXT_TAKEN);
            else
                ShowPickups(pickups);
            onSuccessGetMailCallback?.Invoke();
        }, onFailGetMailCallback, isAllObatin);
    }

    /// <summary>True when one of the cards rose in skill level since its result was made.</summary>
    public static bool CheckShowLevelUpToast(List<IScoutSlot> slotList) => slotList.Exists(slot => slot.Before < Data.GetUserCardSkillLevelData(slot.Index));

    static void ShowPickups(List<IScoutSlot> pickups)
    {
        GameManager.Instance.Push<UIScoutPickup>(Constants.kPERFAB_UI_SCOUT_PICK_UP, () =>
        {
            if (CheckShowLevelUpToast(pickups))
                UIToast.Say(kTEXT_SKILL_LEVEL_UP);
        });
        if (GameManager.Instance.GetObject<UIScoutPickup>() is not { } pickup)
            return;
        pickups.ForEach(pickup.Receive);
        pickup.Show();
        pickup.Notify(UIScoutPickup.kNOFITY.ShowResult);
    }

    /// <summary>
    /// Removes the mails and grants what they hold. Quantities of one code are summed, and a costume that the player has, or that the
    /// claim already gives, comes as unicorns instead. When nothing at all could be taken the mails still go, and the failure runs.
    /// </summary>
    public void ReqObtainMail(Mail[] arrMail, Action? callback, Action? failCallback, bool isAllObtain)
    {
        JsonObject json = [], items = [], icons = [], cards = [], mails = [];
        Dictionary<int, int> plain = [];
        List<int> cardList = [], iconList = [];
        List<IScoutSlot> cracks = [];
        foreach (var mail in arrMail)
        {
            mails.Put(mail.MAIL_ID, null);
            if (Data.GetIsClearUpMail(mail))
                continue;
            foreach (var reward in mail.REWARD)
            {
                var type = Tables.GetItemTypeData(reward.ITEM_CODE);
                reward.TYPE = (int)type;
                switch (type)
                {
                    case ItemData.kTYPE.Card:
                        if (Tables.GetCardData(reward.ITEM_CODE) is { } card)
                            cardList.Add(card.INDEX);
                        break;
                    case ItemData.kTYPE.CardCrack:
                        cracks.Add(new ScoutResult { Index = reward.ITEM_CODE, Qty = reward.QTY });
                        break;
                    case ItemData.kTYPE.Icon:
                        iconList.Add(reward.ITEM_CODE);
                        break;
                    case ItemData.kTYPE.Costume when Data.GetUserItemCount(reward.ITEM_CODE) >= 1 || plain.ContainsKey(reward.ITEM_CODE):
                        (reward.ITEM_CODE, reward.QTY) = ((int)kITEM.Unicorn, Tables.GetValueData(Constants.kVALUE_COSTUME_UNICORN));
                        plain[reward.ITEM_CODE] = plain.GetValueOrDefault(reward.ITEM_CODE) + reward.QTY;
                        break;
                    default:
                        plain[reward.ITEM_CODE] = plain.GetValueOrDefault(reward.ITEM_CODE) + reward.QTY;
                        break;
                }
                UserLogManager.Instance.InsertUserMailLog(json, UserData.Log.kTYPE.Mail, mail.MAIL_ID, reward.ITEM_CODE, reward.QTY);
            }
        }

        if (plain.Count == 0 && cardList.Count == 0 && iconList.Count == 0 && cracks.Count == 0)
        {
            UIToast.Say(isAllObtain ? kTEXT_ALL_GONE : kTEXT_GONE);
            callback = failCallback;
        }
        else
        {
            // Every claim that grants anything writes the crystals, which also carry the paid share.
            plain.Remove((int)kITEM.Crystal, out var crystals);
            plain.Remove((int)kITEM.InAppCrystal, out var paid);
            items.Put((int)kITEM.Crystal, Network.GetItemJson((int)kITEM.Crystal, Data.GetUserItemCount((int)kITEM.Crystal) + paid + crystals, false, paid));

            foreach (var code in iconList)
            {
                if (Tables.GetIconData(code) is { } icon)
                    icons.Put(code, Network.GetNewIconJSON(icon.INDEX));
            }

            InsertCards(json, cards, items, cardList);
            foreach (var (code, qty) in plain)
                Network.AddItemJson(items, code, qty, isReward: true);
        }
        if (cracks.Count > 0)
            CardManager.Instance.InsertCrackCardToJson(cards, cracks);

        foreach (var (name, section) in (ReadOnlySpan<(string, JsonObject)>)[("ITEM", items), ("USER_ICON", icons), ("CARD", cards), ("MAIL", mails)])
        {
            if (section.Count > 0)
                json[name] = section;
        }
        if (isAllObtain)
            NoticeManager.InsertReadNoticeJson(json, NoticeManager.Instance.GetReadNoticeJson(NoticeUserData.kTYPE.NewMail));
        NoticeManager.Instance.InsertNewNoticeJson(json);
        Network.ReqSetUserData(json, callback);
    }

    /// <summary>Removes mails without taking anything from them.</summary>
    public void ReqDeleteMail(Mail[] arrMail, Action? callback)
    {
        JsonObject mails = [];
        foreach (var mail in arrMail)
            mails.Put(mail.MAIL_ID, null);
        Network.ReqSetUserData(new JsonObject { ["MAIL"] = mails }, callback);
    }

    /// <summary>The removal of every mail that is claimed or past its time; null when there is none.</summary>
    public JsonObject? GetClearUpMailJson()
    {
        JsonObject dead = [];
        foreach (var mail in Data.UserData.MAIL.Where(Data.GetIsClearUpMail))
            dead.Put(mail.MAIL_ID, null);
        return dead.Count > 0 ? dead : null;
    }

    /// <summary>Clears the dead mails away first, when there are any.</summary>
    public void ReqClearUpMail(Action? callback)
    {
        if (GetClearUpMailJson() is { } dead)
            Network.ReqSetUserData(new JsonObject { ["MAIL"] = dead }, callback);
        else
            callback?.Invoke();
    }

    /// <summary>
    /// The cards that mail brings. A card new to the player opens its stories, once however many copies come, and each copy of it from
    /// SSR up counts for the missions about new cards, as a draw counts them; one already held comes as unicorns.
    /// </summary>
    static void InsertCards(JsonObject json, JsonObject cards, JsonObject items, List<int> cardList)
    {
        if (cardList.Count == 0)
            return;
        var (unicornCount, levelupCount) = (0, 0);
        var owned = cardList.Where(index => Data.GetUserCardData(index) is not null).ToHashSet();
        CardManager.Instance.InsertCardToJson(cards, [.. cardList], ref unicornCount, ref levelupCount);
        HashSet<int> opened = [];
        foreach (var index in cardList.Where(index => !owned.Contains(index)))
        {
            if (opened.Add(index))
                NetworkManager.Instance.InsertNewStoryToJson(json, index);
            if (Tables.GetCardData(index) is { RANK.RARITY: <= kCARD_RARITY.SSR } card)
            {
                MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.GetNewSSR, 1);
                MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.GetNewSSRWithChar, 1, card.CHAR_CODE);
            }
        }
        if (unicornCount > 0)
            Network.AddItemJson(items, (int)kITEM.Unicorn, unicornCount, isReward: true);
    }
}
